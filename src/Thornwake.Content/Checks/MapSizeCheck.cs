using SOTable;

namespace Thornwake.Content;

/// <summary>Each stage's ground covers all that its camera sees, from its nearest zoom to its farthest.</summary>
/// <remarks>
/// The world repeats a map along an open axis, at the cost of the tiles on screen whatever the map's size. Along a
/// bounded axis it draws the base map once, and only a side map (across) or an up/down map (along) fills the view
/// beyond it; the up/down map is then drawn once across, between the side maps.
/// </remarks>
internal sealed class MapSizeCheck : ContentCheck
{
    /// <summary>The kind under which the world's step tells where a map is drawn up.</summary>
    public const string Map = "map";

    // Rig positions tried along each axis, out to so many world units on either side.
    private const int Steps = 200;
    private const float Farthest = 200f;

    public override IEnumerable<ContentError> Run(BuiltContent content) =>
        Faults(content).Select(fault => new ContentError(PlaceOf(content, fault.Map), fault.Reason));

    /// <summary>Each map that leaves part of a stage's view without ground, and why.</summary>
    internal static IEnumerable<(string Map, string Reason)> Faults(IContentSource content)
    {
        if (CameraLens.Of(content) is not { } lens)
        {
            return [(InfinityWorld.NoMap, $"'{MainScene.Template}' has no camera under its camera rig")];
        }

        var stages = (content.Read(datamanager.TableFolder + nameof(stage) + Assets.JsonExtension) is { } table
                ? AssetJson.Read<StageInfo[]>(table)
                : [])
            .Select(row => new Use($"stage {row.id}", row, [row.WaveFileName]));
        var infinity = new Use("the infinity mode", new StageInfo { FileName = gamemode.InfinityMap },
            [.. Enumerable.Range(0, WaveManager.InfinityScripts).Select(number => WaveManager.InfinityPrefix + number)]);
        return stages.Append(infinity).SelectMany(use => Gaps(content, lens, use));
    }

    private static IEnumerable<(string Map, string Reason)> Gaps(IContentSource content, CameraLens lens, Use use)
    {
        if (SizeOf(content, use.Stage.FileName) is not { } size)
        {
            yield break;
        }

        var distances = Distances(content, lens, use.Scripts).ToList();
        var (nearest, farthest) = (distances.Min(), distances.Max());
        var (name, stage) = (use.Stage.FileName, use.Stage);
        float ground = stage.yPosition * TileGrid.Level;
        if (ground >= lens.HeightAt(nearest))
        {
            yield return (name, $"{use.Name} raises its ground by {stage.yPosition} levels, to where the camera is " +
                $"from a distance of {nearest}");
            yield break;
        }

        var bounds = BoundsOf(stage);
        var seen = distances.Select(distance => Seen(lens.ViewAt(distance), bounds)).Aggregate(Vector2.Max);
        bool hasSide = stage.SideName != InfinityWorld.NoMap;
        bool hasUpDown = stage.UpDownName != InfinityWorld.NoMap;
        if (stage.width > 0 && !hasSide && seen.X > size.X * TileGrid.Width / 2f)
        {
            yield return (name, $"the map '{name}' is {size.X} tiles wide, and {use.Name} sees " +
                $"{MathF.Ceiling(seen.X * 2f / TileGrid.Width)} across from a distance of {farthest}: give it a side map");
        }

        if (stage.height > 0 && !hasUpDown && seen.Y > size.Y * TileGrid.Depth / 2f)
        {
            yield return (name, $"the map '{name}' is {size.Y} tiles deep, and {use.Name} sees " +
                $"{MathF.Ceiling(seen.Y * 2f / TileGrid.Depth)} along from a distance of {farthest}: give it an up/down map");
        }

        if (stage.height > 0 && hasSide && hasUpDown && seen.Y > size.Y * TileGrid.Depth / 2f &&
            SizeOf(content, stage.UpDownName) is { } upDown && upDown.X < size.X)
        {
            yield return (stage.UpDownName, $"the map '{stage.UpDownName}' is {upDown.X} tiles wide, less than the " +
                $"{size.X} of '{name}', which {use.Name} shows beyond it between its side maps");
        }
    }

    /// <summary>How far from the middle of the stage its camera sees the ground, across and along.</summary>
    private static Vector2 Seen(GroundCorners view, in StageBounds bounds)
    {
        // The rig's bounds along one axis never look at the other, and hold it hardest when it is pushed out.
        var (reach, corners) = (Vector2.Zero, new Vector3[4]);
        for (int step = 0; step <= Steps; step++)
        {
            float along = Farthest * (2f * step / Steps - 1f);
            foreach (var target in (ReadOnlySpan<Vector3>)[new(along, 0f, 0f), new(0f, 0f, along)])
            {
                view.Around(target, corners);
                var rig = CameraParent.KeepToStage(target, corners, bounds);
                view.Around(rig, corners);
                reach = Vector2.Max(reach, new(
                    corners.Max(corner => MathF.Abs(corner.X)), corners.Max(corner => MathF.Abs(corner.Z))));
            }
        }

        return reach;
    }

    private static StageBounds BoundsOf(StageInfo stage)
    {
        var (width, height) = (stage.width * TileGrid.Width / 2f, stage.height * TileGrid.Depth / 2f);
        return new(stage.height > 0 ? height : null, stage.height > 0 ? -height : null,
            stage.width > 0 ? -width : null, stage.width > 0 ? width : null);
    }

    /// <summary>Every distance from the rig that the camera is set to or zooms to while the scripts play.</summary>
    private static IEnumerable<float> Distances(IContentSource content, CameraLens lens, string[] scripts)
    {
        var lines = scripts.SelectMany(script => Lines(content, script)).ToList();
        var clips = lines.Exists(line => line.type == Wave.Type.ONBOSS)
            ? new[] { CameraParent.Clips.BossAppear, CameraParent.Clips.BossDead }.SelectMany(clip => ZoomsOf(content, clip))
            : [];
        return lines.Where(line => line.type == Wave.Type.ONCAMERAZOOM).Select(line => line.zoomValue)
            .Concat(clips)
            .Append(lens.Distance)
            .Append(gamemode.OpeningDistance)
            .Append(gamemode.PlayDistance);
    }

    private static IEnumerable<float> ZoomsOf(IContentSource content, string clip) =>
        (content.Read(uiUtil.uiAnimationPath + clip + Assets.JsonExtension) is { } json
            ? AssetJson.Read<AnimationSoContainer>(json).CallbackSequence
            : [])
        .Select(call => AnimationPlayerCamera.Zooms.GetValueOrDefault(call.func, float.NaN))
        .Where(float.IsFinite);

    private static IEnumerable<Wave> Lines(IContentSource content, string script) =>
        (content.Read(WaveScript.Folder + script + Assets.TextExtension) is { } text
            ? System.Text.Encoding.UTF8.GetString(text).Split('\n')
            : [])
        .Select(line => Read(line))
        .OfType<Wave>();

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
            return name != InfinityWorld.NoMap && content.Read(MapFile.Folder + name + Assets.BinaryExtension) is { } file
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
        new Location(name == InfinityWorld.NoMap ? MainScene.Template : MapFile.Folder + name);

    /// <summary>A stage, or the infinity mode, with the scripts that it plays.</summary>
    private sealed record Use(string Name, StageInfo Stage, string[] Scripts);
}
