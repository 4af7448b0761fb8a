using System.Xml.Serialization;

namespace Thornwake.Game;

/// <summary>The older XML form of the effects of one sprite clip.</summary>
[XmlRoot("EffectSequence")]
public sealed class effectcontainer : ActionSteps<effectcontainer>
{
    [XmlAttribute("Character")]
    public string character = "";

    [XmlAttribute("Clip")]
    public string clip = "";

    [XmlArray("Camera Animations"), XmlArrayItem("Camera Animation")]
    public Curve[] cameracurves = [];

    [XmlAttribute("CameraAnimationDuration")]
    public float CameraAnimationDuration;

    /// <summary>Unlike the other forms, takes the path as it is.</summary>
    public static new effectcontainer? LoadFromResource(string path) => Parse(Assets.LoadText(path));
}
