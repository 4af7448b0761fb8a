/*
 * Maps an action's XML to its length, its loop flag and one list for each kind of step. The
 * strings in the attributes are the stored format, uneven plurals included: XmlSerializer skips
 * names it does not know, so a changed string would leave its field at the default without an
 * error. The root name is the same as effectcontainer's and does not tell the two forms apart.
 */
using System.Text;
using System.Xml.Serialization;

namespace Thornwake.Game;

/// <summary>The XML form of an action.</summary>
[XmlRoot("EffectSequence")]
public sealed class charactercontainer : ActionSteps<charactercontainer>
{
    [XmlAttribute("AnimationLength")]
    public float length;

    [XmlAttribute("AnimationLoop")]
    public bool isLoop;

    [XmlArray("ClipInfo"), XmlArrayItem("ClipInfos")]
    public List<ClipInfo> Clipinfos = [];

    [XmlArray("EventSequences"), XmlArrayItem("SequenceEvent")]
    public List<SequenceEvent> Events = [];

    [XmlArray("MoveToVisibleAttack"), XmlArrayItem("MoveToVisibleAttacks")]
    public List<MoveToVisibleAttack> MoveToVisibleAttackSequences = [];

    [XmlArray("TransformSequence"), XmlArrayItem("TransformSequence")]
    public List<TransformSequence> TransformSequences = [];

    [XmlArray("VibrateSequence"), XmlArrayItem("VibrateSequencess")]
    public List<VibrateSequence> VibrateSequences = [];

    [XmlArray("CrashBoxSequence"), XmlArrayItem("CrashBoxSequence")]
    public List<CrashBoxSequence> CrashBoxSequences = [];

    [XmlArray("SoundSequence"), XmlArrayItem("SoundSequence")]
    public List<SoundSequence> SoundSequences = [];

    /// <summary>
    /// An XML name cannot hold a space, so XmlSerializer encodes it and the element is
    /// Camera_x0020_Animations.
    /// </summary>
    [XmlArray("Camera Animations"), XmlArrayItem("Camera Animation")]
    public List<Curve> CameraAnimations = [];

    protected override Encoding TextEncoding => Encoding.UTF8;
}
