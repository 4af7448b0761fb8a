/*
 * Maps an edited clip to an XML document whose root is AnimationSequence, with the loop flag and
 * duration as attributes and each list as a child element. Loading and saving come from XmlForm,
 * which returns null when the root has another name, so changing the root name makes existing
 * documents load as null. AnimationSoContainer.AnimationContainerFrom turns the result into the
 * playable form.
 */
using System.Xml.Serialization;

namespace Thornwake.Game;

/// <summary>The XML form of a clip.</summary>
[XmlRoot("AnimationSequence")]
public sealed class animationcontainer : XmlForm<animationcontainer>
{
    [XmlAttribute("AnimationLoop")]
    public bool isLoop;

    [XmlAttribute("Duration")]
    public float Duration;

    [XmlArray("Events"), XmlArrayItem("SequenceEvent")]
    public List<SequenceEvent> Events = [];

    [XmlArray("TransformSequence"), XmlArrayItem("TransformSequence")]
    public List<TransformSequence> TransformSequences = [];

    [XmlArray("UITransformSequence"), XmlArrayItem("UITransformSequence")]
    public List<UITransformSequence> UITransformSequences = [];

    [XmlArray("MaterialControlSequence"), XmlArrayItem("MaterialControlSequence")]
    public List<MaterialControlSequence> MaterialControlSequences = [];

    /// <summary>
    /// The items are named EffectSequence here but EffectSequences in ActionSteps, so this element
    /// cannot be pasted between a clip and an action unchanged.
    /// </summary>
    [XmlArray("EffectSequence"), XmlArrayItem("EffectSequence")]
    public List<EffectSequence> EffectSequences = [];

    [XmlArray("UIColorSequence"), XmlArrayItem("UIColorSequence")]
    public List<UIColorSequence> UIColorSequences = [];

    [XmlArray("ActiveObjectSequence"), XmlArrayItem("ActiveObjectSequence")]
    public List<ActiveObjectSequence> ActiveObjectSequences = [];

    [XmlArray("SoundEffectSequence"), XmlArrayItem("SoundEffectSequence")]
    public List<SoundEffectSequence> SoundEffectSequences = [];

    /// <summary>
    /// The element is named after the step type, not after the field.
    /// </summary>
    [XmlArray("OnCallbackSequence"), XmlArrayItem("OnCallbackSequence")]
    public List<OnCallbackSequence> CallbackSequence = [];

    [XmlArray("UIPanelAlphaSequence"), XmlArrayItem("UIPanelAlphaSequence")]
    public List<UIPanelAlphaSequence> UIPanelAlphaSequences = [];

    [XmlArray("SpriteChangeSequence"), XmlArrayItem("SpriteChangeSequence")]
    public List<SpriteChangeSequence> SpriteChangeSequences = [];
}
