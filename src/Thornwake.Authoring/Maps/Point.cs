namespace Thornwake.Authoring;

/// <summary>A column and a row.</summary>
public readonly record struct Point(int x, int y)
{
    public override int GetHashCode() => unchecked(x * 397 ^ y);
}
