using System.Text.Json.Serialization;
using System.Xml.Serialization;

namespace Thornwake.Game;

/// <summary>One step of a timeline; the kinds that need more data derive from it.</summary>
public class Sequence
{
    public Type type;

    /// <summary>The start, in seconds from the start of the timeline.</summary>
    public float time;

    public float duration;

    /// <summary>A free parameter: the move speed of an attack, for one.</summary>
    public float parameta;

    public int id;

    /// <summary>Whether the step's path is searched in the whole scene rather than below the player's node.</summary>
    public bool isHierarchy;

    /// <summary>The preview player's mark that the step has fired.</summary>
    [XmlIgnore, JsonIgnore] public bool check;

    /// <summary>The node that bound paths are relative to, while authoring.</summary>
    [XmlIgnore, JsonIgnore] public Node? _parentObject;

    /// <summary>A mask of facings.</summary>
    public int visibledirection;

    public enum Type
    {
        Effect,
        Projectile,
        CameraShake,
        AttackInit,
        AttackMoving,
        Attack,
        AttackDirectionMix,
        TimeScale,
        CreateGlow,
        VisibleNextInput,
        PlayNextAnimation,
        BackgroundColor,
        Avartar,
        ScreenEffect,
        ComboIn,
        ActiveObject,
        CameraIn,
        CameraOut,
        BossAppear,
        BossAppearImg,
        HitStop,
        MaterialControl,
        LookTarget,
        LookBackTarget,
        LookOtherTarget,
        LookBackOtherTarget,
        StopAllEnemy,
        RayCheckEffect,
        JumpStop,
        MoveUp,
        MovingAdd,
        PositionX,
        PositionY,
        PositionZ,
        AnchoredPositionX,
        AnchoredPositionY,
        RotationX,
        RotationY,
        RotationZ,
        ScaleX,
        ScaleY,
        ScaleZ,
        UIColor,
        TextColor,
        FontSize,
        SoundEffect,
        CrashBox,
        OnCallBack,
        UIPanelAlphaSequence,
        SpriteChangeSequence,
        MoveToVisibleAttack,
        Width,
        Height,
        Vibrate,
    }

    /// <summary>A shallow copy: lists and curves are shared.</summary>
    public Sequence Copy() => (Sequence)MemberwiseClone();

    /// <summary>The node's path below the top of its tree; empty for the top itself.</summary>
    protected static string PathBelowTop(Node node) => node.Path.Split('/', 2) is [_, var below] ? below : "";

    protected void CopyTiming(Sequence source) =>
        (type, time, duration, parameta, id) = (source.type, source.time, source.duration, source.parameta, source.id);
}
