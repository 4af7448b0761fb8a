/*
 * Holds an action in the form the game plays, filled from JSON by Load or from an edited action by
 * charactercontainerFrom. The conversion rebuilds the effect, vibration, projectile and sound
 * steps as their SO types, and hands over the other lists by reference, so changes to those reach
 * both forms. ConvertAll keeps order and count, so the event ids that index these lists still
 * point at the same steps.
 */
namespace Thornwake.Game;

/// <summary>One action of a character, as the game loads it.</summary>
public sealed class characterSOcontainer
{
    public float length;
    public bool isLoop;
    /// <summary>
    /// With a rate of 0.5, a clip of 2 s fills 1 s of the action.
    /// </summary>
    public List<ClipInfo> Clipinfos = [];
    public List<SequenceEvent> Events = [];
    public List<Sequence> Sequences = [];
    /// <summary>
    /// Conversion reads the placement once, from a live handle if one is bound, and cuts the file
    /// name down: "fire/hit.prefab" becomes "hit". The time, duration and id of the edited step are
    /// not carried over.
    /// </summary>
    public List<EffectSequenceSO> EffectSequences = [];
    public List<AttackSequence> AttackSequences = [];
    public List<TransformSequence> TransformSequences = [];
    public List<MoveToVisibleAttack> MoveToVisibleAttackSequences = [];
    public List<VibrateSequenceSO> VibrateSequences = [];
    /// <summary>
    /// Unlike effects, these keep their own type, time, duration and id, copied by CopyTiming.
    /// </summary>
    public List<ProjecTileSequenceSO> ProjecTileSequences = [];
    public List<CameraShakeSequence> CameraShakeSequences = [];
    public List<GlowSequence> GlowSequences = [];
    public List<BackgroundColorSequence> BackgroundColorSequences = [];
    public List<AvartaSequence> AvartaSequences = [];
    public List<ScreenEffect> ScreenEffects = [];
    public List<RayCheckSequence> RayCheckSequences = [];
    public List<ActiveObjectSequence> ActiveObjectSequences = [];
    public List<MaterialControlSequence> MaterialControlSequences = [];
    public List<CrashBoxSequence> CrashBoxSequences = [];
    /// <summary>
    /// Only the file name survives conversion, so a step's time here stays 0.
    /// </summary>
    public List<SoundSequenceSO> SoundSequences = [];
    public List<Curve> CameraAnimations = [];

    public static characterSOcontainer? Load(string path) => Assets.LoadJson<characterSOcontainer>(path);

    /// <summary>The loaded form of an edited action; lists that need no conversion are shared.</summary>
    public static characterSOcontainer charactercontainerFrom(charactercontainer source) => new()
    {
        length = source.length,
        isLoop = source.isLoop,
        Clipinfos = source.Clipinfos,
        Events = source.Events,
        Sequences = source.Sequences,
        EffectSequences = source.EffectSequences.ConvertAll(step => new EffectSequenceSO(step)),
        AttackSequences = source.AttackSequences,
        TransformSequences = source.TransformSequences,
        MoveToVisibleAttackSequences = source.MoveToVisibleAttackSequences,
        VibrateSequences = source.VibrateSequences.ConvertAll(step => new VibrateSequenceSO(step)),
        ProjecTileSequences = source.ProjecTileSequences.ConvertAll(step => new ProjecTileSequenceSO(step)),
        CameraShakeSequences = source.CameraShakeSequences,
        GlowSequences = source.GlowSequences,
        BackgroundColorSequences = source.BackgroundColorSequences,
        AvartaSequences = source.AvartaSequences,
        ScreenEffects = source.ScreenEffects,
        RayCheckSequences = source.RayCheckSequences,
        ActiveObjectSequences = source.ActiveObjectSequences,
        MaterialControlSequences = source.MaterialControlSequences,
        CrashBoxSequences = source.CrashBoxSequences,
        SoundSequences = source.SoundSequences.ConvertAll(step => new SoundSequenceSO(step)),
        CameraAnimations = source.CameraAnimations,
    };
}
