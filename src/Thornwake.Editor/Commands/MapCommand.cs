/*
 * Adds the "map" command, which gives MapTool a path to save to and a map to start from: read from
 * the file, read in the older layout for --import, or made empty for --new. Its sample is composed
 * in a world and saved, not copied from the installed content.
 */
using System.CommandLine;

namespace Thornwake.Editor;

/// <summary>Opens the map editor.</summary>
internal sealed class MapCommand : EditorCommand
{
    private const int LongestSide = 256;

    private readonly Option<int[]> size = new("--new")
    {
        Description = "Start FILE as an empty map of this size",
        HelpName = "COLUMNS LEVELS ROWS",
        Arity = new(3, 3),
        AllowMultipleArgumentsPerToken = true,
    };

    private readonly Option<bool> import =
        new("--import") { Description = "FILE has the older layout; it is saved as FILE-imported.bytes" };

    public MapCommand()
        : base("map", "Paints a map and places things on it", new("FILE") { Description = "The map file" }, "glade.bytes")
    {
        Options.Add(size);
        Options.Add(import);
        Validators.Add(result =>
        {
            if (result.GetResult(size) is not null && result.GetValue(import))
            {
                result.AddError($"Give {size.Name} or {import.Name}, not both.");
            }
        });
    }

    /// <summary>
    /// The pattern matches just when --new was given, since that option takes exactly three values;
    /// otherwise the file is read. An import is read from the given path but saved under another.
    /// </summary>
    protected override void Run(string path, ParseResult arguments) => Show(new MapTool(
        arguments.GetValue(import) ? MapTool.ImportedPath(path) : path,
        arguments.GetValue(size) is [var columns, var levels, var rows]
            ? Start(path, columns, levels, rows)
            : MapTool.Read(path, arguments.GetValue(import))));

    /// <summary>The middle of the first stage's ground, with levels to build on.</summary>
    protected override void WriteSample(string path)
    {
        using var host = new Host(new Devices { Content = InstalledContent.BesideExecutable }, seed: 0);
        var world = new Node(nameof(World)).Add<World>();
        world.Open(Empty(32, 4, 32));
        // Runs after Open, because it takes the world's size from the map opened there.
        world.LoadFromResource(MapFile.Folder + "meadow", -16, 0, -26, world.worldX, world.worldZ);
        world.InsertRegionPoint(new(16, 0, 20), RegionDat.Type.StartPoint, Direction.D);
        world.Save(path);
    }

    /// <summary>
    /// A file that exists is refused before the size is looked at, so --new cannot replace a map.
    /// Sides of 1 and 256 pass, 0 and 257 do not.
    /// </summary>
    private static MapFile Start(string path, int columns, int levels, int rows) =>
        File.Exists(path) ? throw new FileFault($"{path}: it exists already")
        : new[] { columns, levels, rows }.All(side => side is > 0 and <= LongestSide) ? Empty(columns, levels, rows)
        : throw new FileFault($"{path}: each side of a new map is from 1 to {LongestSide} cells");

    private static MapFile Empty(int columns, int levels, int rows) =>
        new(columns, levels, rows) { PropTableName = PropTable.DefaultName };
}
