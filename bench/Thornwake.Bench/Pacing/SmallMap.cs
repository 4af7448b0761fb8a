using System.CommandLine;

namespace Thornwake.Bench;

/// <summary>A stage's map cut down to its left top corner, for timing a world that repeats a small map.</summary>
internal static class SmallMap
{
    /// <summary>The tiles a side of the cut, or none.</summary>
    public static Option<int> NewOption() => new("--map")
    {
        Description = "Plays a square of the stage's map this many tiles a side, which the world repeats",
    };

    /// <summary>Lays the cut over the stage's map when the option asks for one.</summary>
    public static void Replace(WindowedGame game, int stage, ParseResult arguments, Option<int> option)
    {
        if (arguments.GetValue(option) is > 0 and var side)
        {
            Replace(game, stage, side);
        }
    }

    // Before the battle reads it.
    private static void Replace(WindowedGame game, int stage, int side)
    {
        string path = MapFile.Folder + datamanager.stageTable.GetStageInfo(stage)!.FileName + Assets.BinaryExtension;
        game.Content.Files[path] = Cut(MapFile.Read(game.Content.Read(path)!), side).Write();
    }

    /// <summary>The first cells of every level and layer, and the props that stand on them.</summary>
    public static MapFile Cut(MapFile map, int side)
    {
        var (columns, rows) = (Math.Min(side, map.worldX), Math.Min(side, map.worldZ));
        var cut = new MapFile(columns, map.worldY, rows);
        for (int layer = 0; layer < MapFile.Layers; layer++)
        {
            for (int level = 0; level < map.worldY; level++)
            {
                for (int row = 0; row < rows; row++)
                {
                    for (int column = 0; column < columns; column++)
                    {
                        cut.data[cut.IndexOf(column, level, row, layer)] = map.Block(column, level, row, layer);
                    }
                }
            }
        }

        // Props stand on the half-tile grid.
        cut.mapobject.AddRange(map.mapobject.Where(prop => prop.pos.x < 2 * columns && prop.pos.z < 2 * rows));
        return cut;
    }
}
