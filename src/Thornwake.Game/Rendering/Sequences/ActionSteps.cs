/*
 * Holds the step lists that every XML form of an action inherits, each mapped to a wrapper element
 * with one child element per step. A derived form passes itself as TSelf, so the serializer that
 * XmlForm builds is for that concrete form and covers these lists as well as its own. Each list
 * starts empty, so a document without the wrapper element loads as an empty list rather than null.
 */
using System.Xml.Serialization;

namespace Thornwake.Game;

/// <summary>The lists of steps that both XML forms of an action hold.</summary>
public abstract class ActionSteps<TSelf> : XmlForm<TSelf>
    where TSelf : ActionSteps<TSelf>
{
    [XmlArray("Sequence"), XmlArrayItem("Sequences")]
    public List<Sequence> Sequences = [];

    /// <summary>
    /// Saving goes through the getters of PlacedSequence, so while a handle is alive its present
    /// placement is written, not the stored one.
    /// </summary>
    [XmlArray("EffectSequence"), XmlArrayItem("EffectSequences")]
    public List<EffectSequence> EffectSequences = [];

    [XmlArray("ProjecTileSequence"), XmlArrayItem("ProjecTileSequences")]
    public List<ProjecTileSequence> ProjecTileSequences = [];

    [XmlArray("CameraShakeSequence"), XmlArrayItem("CameraShakeSequences")]
    public List<CameraShakeSequence> CameraShakeSequences = [];

    /// <summary>
    /// From here down the item element repeats the wrapper's name, while the lists above use a
    /// plural for the item.
    /// </summary>
    [XmlArray("AttackSequence"), XmlArrayItem("AttackSequence")]
    public List<AttackSequence> AttackSequences = [];

    [XmlArray("GlowSequence"), XmlArrayItem("GlowSequence")]
    public List<GlowSequence> GlowSequences = [];

    [XmlArray("BackgroundColorSequence"), XmlArrayItem("BackgroundColorSequence")]
    public List<BackgroundColorSequence> BackgroundColorSequences = [];

    [XmlArray("AvartaSequence"), XmlArrayItem("AvartaSequence")]
    public List<AvartaSequence> AvartaSequences = [];

    [XmlArray("ScreenEffect"), XmlArrayItem("ScreenEffect")]
    public List<ScreenEffect> ScreenEffects = [];

    [XmlArray("RayCheckSequence"), XmlArrayItem("RayCheckSequence")]
    public List<RayCheckSequence> RayCheckSequences = [];

    [XmlArray("ActiveObjectSequence"), XmlArrayItem("ActiveObjectSequence")]
    public List<ActiveObjectSequence> ActiveObjectSequences = [];

    [XmlArray("MaterialControlSequence"), XmlArrayItem("MaterialControlSequence")]
    public List<MaterialControlSequence> MaterialControlSequences = [];
}
