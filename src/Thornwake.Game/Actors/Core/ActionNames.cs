namespace Thornwake.Game;

/// <summary>The actions that code asks for; each is an action file where the character lists it, else a clip.</summary>
public static class ActionNames
{
    public const string Idle = "idle";
    public const string Run = "run";
    public const string Walk = "walk";
    public const string Appear = "appear";
    public const string Damage = "damage";
    public const string Hit = "hit";
    public const string Dead = "dead";

    /// <summary>What a skill that starts from rest names as the action before it.</summary>
    public const string None = "none";
}
