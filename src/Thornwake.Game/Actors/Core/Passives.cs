namespace Thornwake.Game;

/// <summary>The names under which passive skills are counted, with what one point gives.</summary>
public static class Passives
{
    /// <summary>A tenth more hit points.</summary>
    public const string MaxHp = "maxhpup";

    /// <summary>A tenth more attack.</summary>
    public const string Attack = "attack";

    /// <summary>A critical hit in ten.</summary>
    public const string Critical = "critial";

    /// <summary>A tenth more speed.</summary>
    public const string Speed = "speedup";

    /// <summary>A tenth off every cooldown.</summary>
    public const string Cooldown = "cooltime";

    /// <summary>Three tenths more reach for pickups.</summary>
    public const string EatRange = "eatItemRage";

    public const string StunRate = "stunRate";
    public const string StunDuration = "stunDuration";

    /// <summary>A shot turns to one more enemy after a hit.</summary>
    public const string Reflect = "reflect";

    /// <summary>Shots bounce off walls.</summary>
    public const string ReflectWall = "reflectwall";

    /// <summary>A shot passes through one more enemy.</summary>
    public const string Spear = "spear";

    public const string ShotSpeed = "bulletspeed";
    public const string ShotLife = "bulletlifetime";
    public const string Knockback = "knockback";

    /// <summary>A quarter second of hit stop for what a shot strikes.</summary>
    public const string Stun = "stun";

    /// <summary>A quarter second of homing.</summary>
    public const string Follow = "follow";
}
