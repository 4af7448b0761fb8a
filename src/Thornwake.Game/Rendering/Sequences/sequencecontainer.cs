using System.Xml.Serialization;

namespace Thornwake.Game;

/// <summary>The XML form of a timeline of events alone.</summary>
[XmlRoot("EventSequenceContainer")]
public sealed class sequencecontainer : XmlForm<sequencecontainer>
{
    [XmlArray("EventSequences"), XmlArrayItem("SequenceEvent")]
    public List<SequenceEvent> Events = [];

    [XmlAttribute("CameraAnimationDuration")]
    public float CameraAnimationDuration;
}
