using System.Text.Json.Serialization;
using System.Xml.Serialization;

namespace Thornwake.Game;

/// <summary>Moves an actor into reach of its target along a curve.</summary>
public sealed class MoveToVisibleAttack : Sequence
{
    public Curve curve = new();
}

/// <summary>Calls an operation of the clip player that takes no argument.</summary>
public sealed class OnCallbackSequence : Sequence
{
    public string func = "";
}

/// <summary>Shakes the camera; stored only.</summary>
public sealed class CameraShakeSequence : Sequence
{
    public Vector3 direction;
    public Curve xcurve = new();
    public Curve ycurve = new();
    public Curve zcurve = new();
}

/// <summary>Tints the background; stored only.</summary>
public sealed class BackgroundColorSequence : Sequence
{
    public Color fromcolor;
    public Color tocolor;
    public Curve curve = new();
    public float fromopacity;
    public float toopacity;
    public Curve opacitycurve = new();
}

/// <summary>Adds a glow; stored only.</summary>
public sealed class GlowSequence : Sequence
{
    [XmlIgnore, JsonIgnore] public Node? effectreference;

    /// <summary>Naming a template unbinds the bound one.</summary>
    public string effectfilename
    {
        get;
        set
        {
            field = value;
            effectreference = string.IsNullOrEmpty(value) ? effectreference : null;
        }
    } = "";
}
