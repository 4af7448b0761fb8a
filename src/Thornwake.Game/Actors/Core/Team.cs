namespace Thornwake.Game;

/// <summary>The sides of a battle; hits and target searches skip their own.</summary>
public enum Team
{
    /// <summary>The player and its pets.</summary>
    A,

    /// <summary>The monsters.</summary>
    B,
}
