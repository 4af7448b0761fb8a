namespace Thornwake.Game;

/// <summary>The counters of one kind of chest.</summary>
public sealed class GotChaInfo
{
    public Type type;
    public int adCount;
    public int keyCount;

    public enum Type
    {
        NORMAL,
        EPIC,
    }
}
