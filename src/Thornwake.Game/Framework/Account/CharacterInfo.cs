namespace Thornwake.Game;

/// <summary>One of the account's playable characters.</summary>
public sealed class CharacterInfo(int id, string name, int level, Grade grade, float expRate)
{
    public int id = id;
    public string name = name;

    /// <summary>-1 while the character is not owned.</summary>
    public int level = level;

    public Grade grade = grade;
    public string? instanceID;
    public float expRate = expRate;
}
