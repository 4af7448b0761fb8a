using System.Text.Json.Serialization;
using System.Xml.Serialization;

namespace Thornwake.Game;

/// <summary>A melee attack: its hit volumes and what a hit looks and feels like.</summary>
public sealed class AttackSequence : Sequence
{
    public string hitAction = "";

    /// <summary>Seconds before hits are first tested.</summary>
    public float startDelay;

    /// <summary>1 ends the testing once the first test hits.</summary>
    public int penetrate;

    public List<AttackBound> boundList = [];
    public Vector3 hitpos;
    public float hitStopdurtaion;
    public float enemyHitStopdurtaion;
    public float hitrange;
    public float hiteffectsizemin;
    public float hiteffetsizemax;
    public Curve upcurve = new();
    public float uprange;
    public Curve knockbackcurve = new();
    public float knockbackrange;
    public float knockbackduration;

    /// <summary>The hit effect's template; only its file name counts.</summary>
    public string effectpath = "";

    public float camerashakeduration;
    public ShakeTarget camerashaketarget;
    public ShakePivot camerashakepivot;
    public Vector3 cameradirection;
    public Curve xcurve = new();
    public Curve ycurve = new();
    public Curve zcurve = new();
    public Vector3 cameratargetdirection;
    public Curve targetxcurve = new();
    public Curve targetycurve = new();
    public Curve targetzcurve = new();
    public Curve hitglowcurve = new();
    public Curve hitincolorcurve = new();
    public HitEffectType hiteffecttype;
    public Color hitglowfromcolor;
    public Color hitglowtocolor;
    public Color hitinfromcolor;
    public Color hitintocolor;
    public float hitglowduration;
    public float hitincolorduration;

    public enum ShakeTarget
    {
        Camera,
        Target,
        Both,
    }

    public enum ShakePivot
    {
        ViewPort,
        World,
        Character,
    }

    public enum HitEffectType
    {
        PositionBase,
        BodyBase,
    }

    /// <summary>The hit effect's template, while authoring.</summary>
    [XmlIgnore, JsonIgnore]
    public Node? hiteffect { get; set; }
}
