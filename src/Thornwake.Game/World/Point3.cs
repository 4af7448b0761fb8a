namespace Thornwake.Game;

/// <summary>A cell of a grid: column, level and row.</summary>
public readonly record struct Point3(int x, int y, int z)
{
    public override int GetHashCode() => unchecked(x * 397 ^ y + z);
}
