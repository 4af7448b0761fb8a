namespace Thornwake.Engine;

/// <summary>Hands out keys that are unique in the process and never zero.</summary>
public static class Identity
{
    private static int last;

    public static int Next() => Interlocked.Increment(ref last);
}
