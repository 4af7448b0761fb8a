/*
 * Holds a clip in the form the game plays, filled either from JSON by Load or from an edited clip
 * by AnimationContainerFrom. The JSON route ends in OnDeserialized, which refuses a clip that runs
 * past the limit. The other route copies only references to the lists, so adding a step to one
 * form's list also shows in the other.
 */
using System.Text.Json.Serialization;

namespace Thornwake.Game;

/// <summary>One clip of a screen or of the scene, as the game loads it.</summary>
public sealed class AnimationSoContainer : IJsonOnDeserialized
{
    // In seconds. Skipping a clip steps through all of it within one frame.
    private const float Longest = 600f;

    public bool isLoop;
    public float duration;
    /// <summary>
    /// An event's id is a position in a step list, so reordering a list or removing a step changes
    /// what later ids mean: id 2 is the third step.
    /// </summary>
    public List<SequenceEvent> Events = [];
    public List<TransformSequence> TransformSequences = [];
    public List<UITransformSequence> UITransformSequences = [];
    public List<MaterialControlSequence> MaterialControlSequences = [];
    public List<EffectSequence> EffectSequences = [];
    public List<UIColorSequence> UIColorSequences = [];
    public List<ActiveObjectSequence> ActiveObjectSequences = [];
    public List<SoundEffectSequence> SoundEffectSequences = [];
    public List<OnCallbackSequence> CallbackSequence = [];
    public List<UIPanelAlphaSequence> UIPanelAlphaSequences = [];
    public List<SpriteChangeSequence> SpriteChangeSequences = [];

    public static AnimationSoContainer? Load(string path) => Assets.LoadJson<AnimationSoContainer>(path);

    /// <summary>The loaded form of an edited clip; the two share their lists.</summary>
    public static AnimationSoContainer AnimationContainerFrom(animationcontainer source) => new()
    {
        isLoop = source.isLoop,
        duration = source.Duration,
        Events = source.Events,
        TransformSequences = source.TransformSequences,
        UITransformSequences = source.UITransformSequences,
        MaterialControlSequences = source.MaterialControlSequences,
        EffectSequences = source.EffectSequences,
        UIColorSequences = source.UIColorSequences,
        ActiveObjectSequences = source.ActiveObjectSequences,
        SoundEffectSequences = source.SoundEffectSequences,
        CallbackSequence = source.CallbackSequence,
        UIPanelAlphaSequences = source.UIPanelAlphaSequences,
        SpriteChangeSequences = source.SpriteChangeSequences,
    };

    /// <summary>
    /// System.Text.Json calls this once the members are filled, so the order of keys in the JSON
    /// does not matter.
    /// </summary>
    void IJsonOnDeserialized.OnDeserialized()
    {
        // Events are tested apart from the duration, since one may be set beyond it: a 10 s clip
        // with an event at 700 s is refused, while exactly 600 s passes.
        if (duration > Longest || Events.Exists(due => due.time > Longest))
        {
            throw new InvalidDataException($"it lasts more than {Longest} s");
        }
    }
}
