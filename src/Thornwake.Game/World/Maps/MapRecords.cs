namespace Thornwake.Game;

/// <summary>A prop placed on a map's half-tile grid.</summary>
public sealed record MapObjectGameDat(Point3 pos, int objIndex);

/// <summary>A start or respawn marker; only the editor shows them.</summary>
public sealed record RegionDat(Point3 pos, RegionDat.Type type, Direction direction)
{
    /// <summary>What a marker stands for.</summary>
    public enum Type
    {
        StartPoint,
        RegenPoint,
    }
}

/// <summary>A character placed at a column and a row; only the editor shows them.</summary>
public sealed record NpcInfo(int x, int y, int id, Direction direction);

/// <summary>A template placed at a column and a row; only the editor shows them.</summary>
public sealed record PrefabInfo(int x, int y, int id);
