namespace Thornwake.Game;

/// <summary>The ground of a battle or the title: a map on the origin, repeated or framed to fill the view.</summary>
public sealed class InfinityWorld
{
    /// <summary>The name that leaves a map out.</summary>
    public const string NoMap = "none";

    // In tiles. Clouds fill a cell of at least this size, so a small map does not pack them densely over the view.
    private const int LeastCloudColumns = 64;
    private const int LeastCloudRows = 64;

    /// <param name="width">In tiles; 0 or less repeats the base map along x without end.</param>
    /// <param name="height">The same along z.</param>
    /// <param name="diagonal">Not used: the side map also fills the corners.</param>
    /// <param name="putypos">The level that the maps are raised to.</param>
    public InfinityWorld(
        int width, int height, string basename, string sidename, string updownname, string diagonal, int putypos)
    {
        (TileWidth, TileHeight) = (width, height);
        sideLines = MakeSideLines(this.width / 2f, this.height / 2f);
        TileSpr = TileSet.Load(meshmodels);
        objectSpr = PropTable.Load(PropTable.DefaultName, meshmodels);
        baseWorld = LoadMap(basename, (this.width <= 0f, this.height <= 0f));
        baseWorld.putposition = baseWorld.lefttop.OnGround(putypos * TileGrid.Level);
        sideWorld = sidename == NoMap ? null : LoadMap(sidename, (true, true));
        updownWorld = updownname == NoMap ? null : LoadMap(updownname, (sideWorld is null, true));
        var copies = new Vector2(LeastCloudColumns, LeastCloudRows) / new Vector2(baseWorld.worldX, baseWorld.worldZ);
        CloudCell = baseWorld.Size * new Vector2(MathF.Ceiling(copies.X), MathF.Ceiling(copies.Y));
    }

    public WorldChunk baseWorld { get; }

    /// <summary>Fills the view to the left and right of the base map.</summary>
    public WorldChunk? sideWorld { get; }

    /// <summary>Fills the view beyond and before the base map.</summary>
    public WorldChunk? updownWorld { get; }

    public CloudGroup? clouds { get; set; }

    /// <summary>The width and depth of the cell that the clouds drift over: whole copies of the base map.</summary>
    public Vector2 CloudCell { get; }

    public meshmodel meshmodels { get; } = new();
    public Dictionary<long, TileDat> TileSpr { get; }
    public Dictionary<long, MapObjectDat> objectSpr { get; }

    /// <summary>The animated props of all its maps.</summary>
    public List<mapobject> mapobjects { get; } = [];

    public int TileWidth { get; }
    public int TileHeight { get; }

    /// <summary>In world units, centred on the origin; 0 or less is unbounded.</summary>
    public float width => TileGrid.Width * TileWidth;

    /// <inheritdoc cref="width"/>
    public float height => TileGrid.Depth * TileHeight;

    /// <summary>Walls facing in along the bounded axes; null when there is none. Users stretch a lone pair.</summary>
    public TLine[]? sideLines { get; }

    /// <summary>Places the props of one of a world's maps.</summary>
    public static void generateMapobject(InfinityWorld world, WorldChunk map)
    {
        foreach (var placement in map.mapobject)
        {
            if (!world.objectSpr.TryGetValue(placement.objIndex, out var kind))
            {
                continue;
            }

            Log.Trace($"Object:{kind.fileheader}");
            if (kind.framecount == 1)
            {
                if (world.meshmodels.GetMesh(kind.MeshKey(0)) is { } model)
                {
                    map.AddStillProp(placement, model);
                }
            }
            else if (new mapobject(map, world.meshmodels) is var prop && prop.init(kind, placement.pos))
            {
                world.mapobjects.Add(prop);
                map.AddAnimatedProp(prop);
            }
        }
    }

    /// <summary>Draws one frame, and moves the clouds and the animated props on by engine time.</summary>
    public void Render()
    {
        var corner = baseWorld.putposition;
        baseWorld.RenderBase(TileWidth, TileHeight);
        if (sideWorld is not null)
        {
            sideWorld.putposition = corner.WithX(corner.X - sideWorld.Size.X);
            sideWorld.RenderLeftSide();
            sideWorld.putposition = corner.WithX(-corner.X);
            sideWorld.RenderRightSide();
        }

        if (updownWorld is not null)
        {
            updownWorld.putposition = corner.WithZ(corner.Z + updownWorld.Size.Y);
            updownWorld.RenderUpSide(sideWorld is not null);
            updownWorld.putposition = corner.WithZ(-corner.Z);
            updownWorld.RenderDownSide(sideWorld is not null);
        }

        foreach (var prop in mapobjects)
        {
            prop.process(Clock.Delta);
        }

        if (clouds is not null)
        {
            clouds.process(Clock.Delta);
            RenderClouds(clouds);
        }
    }

    private static TLine[]? MakeSideLines(float x, float z)
    {
        return (x > 0f, z > 0f) switch
        {
            (true, true) => [Line(x, z, -x, z), Line(-x, -z, x, -z), Line(-x, z, -x, -z), Line(x, -z, x, z)],
            (true, false) => [Line(-x, 1f, -x, -1f), Line(x, -1f, x, 1f)],
            (false, true) => [Line(-x, -z, x, -z), Line(x, z, -x, z)],
            _ => null,
        };

        static TLine Line(float fromX, float fromZ, float toX, float toZ) => new(new(fromX, 0f, fromZ), new(toX, 0f, toZ));
    }

    /// <param name="repeated">Whether it is drawn again and again across and along, as <see cref="Render"/> draws it.</param>
    private WorldChunk LoadMap(string name, (bool Across, bool Along) repeated)
    {
        var map = new WorldChunk(name, this, repeated);
        generateMapobject(this, map);
        return map;
    }

    private void RenderClouds(CloudGroup group)
    {
        if (!Draw.IsWatched || Camera.Main is not { } camera)
        {
            return;
        }

        // Clouds stray from their own cell, so cells well outside the view count too.
        var (area, cell) = (GroundView.Of(camera, 0f).Area, CloudCell);
        for (int row = Maths.FloorToInt(area.Y / cell.Y) - 1; row <= Maths.CeilToInt(area.Top / cell.Y) + 2; row++)
        {
            int last = Maths.FloorToInt(area.Right / cell.X) + 2;
            for (int column = Maths.FloorToInt(area.X / cell.X) - 2; column <= last; column++)
            {
                group.AddRenderPosition((cell * new Vector2(column, row)).OnGround());
            }
        }

        group.Render();
        group.ClearRenderPosition();
    }
}
