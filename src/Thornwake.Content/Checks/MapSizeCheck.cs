using SOTable;

namespace Thornwake.Content;

/// <summary>Each map of a stage covers what the stage's camera sees of the ground, even from its farthest.</summary>
/// <remarks>
/// The world repeats a map to fill the view, each copy with all its props. A map that covers the view shows at most
/// four copies at once, as those that ship do, while one of 16 by 16 tiles shows ten and slows the battle's clock.
/// </remarks>
internal sealed class MapSizeCheck : ContentCheck
{
    /// <summary>The kind under which the world's step tells where a map is drawn up.</summary>
    public const string Map = "map";

    // As the main scene's camera is set: pitched down so far, seeing so far up and down, in a portrait view.
    private const float Pitch = 30f;
    private const float FieldOfView = 14f;

    public override IEnumerable<ContentError> Run(BuiltContent content) =>
        Faults(content).Select(fault => new ContentError(PlaceOf(content, fault.Map), fault.Reason));

    /// <summary>Each map that is smaller than a stage's view, and why.</summary>
    internal static IEnumerable<(string Map, string Reason)> Faults(IContentSource content)
    {
        var stages = (content.Read(datamanager.TableFolder + nameof(stage) + Assets.JsonExtension) is { } table
                ? AssetJson.Read<StageInfo[]>(table)
                : [])
            .Select(row => new Use($"stage {row.id}", [row.FileName, row.SideName, row.UpDownName], [row.WaveFileName]));
        var infinity = new Use("the infinity mode", [gamemode.InfinityMap],
            [.. Enumerable.Range(0, WaveManager.InfinityScripts).Select(number => WaveManager.InfinityPrefix + number)]);
        return stages.Append(infinity).SelectMany(use => TooSmall(content, use));
    }

    private static IEnumerable<(string Map, string Reason)> TooSmall(IContentSource content, Use use)
    {
        float distance = use.Scripts.SelectMany(script => Zooms(content, script)).Append(gamemode.OpeningDistance).Max();
        var view = Seen(distance);
        foreach (string name in use.Maps.Distinct().Where(name => name != InfinityWorld.NoMap))
        {
            if (SizeOf(content, name) is { } size && (size.X < view.X || size.Y < view.Y))
            {
                yield return (name, $"the map '{name}' is {size.X} x {size.Y} tiles, less than the " +
                    $"{MathF.Ceiling(view.X)} x {MathF.Ceiling(view.Y)} that {use.Name} sees from a distance of {distance}");
            }
        }
    }

    /// <summary>The columns and rows of tiles in the box around what the camera sees of the ground.</summary>
    private static Vector2 Seen(float distance)
    {
        float pitch = Pitch * Maths.DegreesToRadians;
        float height = distance * MathF.Sin(pitch);
        float slope = MathF.Tan(FieldOfView * 0.5f * Maths.DegreesToRadians);
        float aspect = (float)Viewport.PortraitWidth / Viewport.PortraitHeight;

        // Along a ray through the top or the bottom of the view, to where it meets the ground.
        (float Across, float Along) Reach(float up)
        {
            float fall = MathF.Sin(pitch) - up * slope * MathF.Cos(pitch);
            float length = height / fall;
            return (length * aspect * slope, length * (MathF.Cos(pitch) + up * slope * MathF.Sin(pitch)));
        }

        var (far, near) = (Reach(1f), Reach(-1f));
        return new(2f * far.Across / TileGrid.Width, (far.Along - near.Along) / TileGrid.Depth);
    }

    private static IEnumerable<float> Zooms(IContentSource content, string script) =>
        (content.Read(WaveScript.Folder + script + Assets.TextExtension) is { } text
            ? System.Text.Encoding.UTF8.GetString(text).Split('\n')
            : [])
        .Select(line => Read(line))
        .Where(wave => wave?.type == Wave.Type.ONCAMERAZOOM)
        .Select(wave => wave!.zoomValue);

    // The wave step has told of any line that cannot be read.
    private static Wave? Read(string line)
    {
        try
        {
            return WaveScript.ReadLine(line, _ => { });
        }
        catch (FormatException)
        {
            return null;
        }
    }

    private static Vector2? SizeOf(IContentSource content, string name)
    {
        try
        {
            return content.Read(MapFile.Folder + name + Assets.BinaryExtension) is { } file
                ? MapFile.Read(file) is var map ? new Vector2(map.worldX, map.worldZ) : null
                : null;
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    private static Location PlaceOf(BuiltContent content, string name) =>
        content.Provided[Map].Concat(content.Provided[Mention.Resource])
            .FirstOrDefault(mention => mention.Name == name || mention.Name == MapFile.Folder + name)?.At ??
        new Location(MapFile.Folder + name);

    /// <summary>Where a stage's or a mode's maps and scripts are named.</summary>
    private sealed record Use(string Name, string[] Maps, string[] Scripts);
}
