/*
 * Draws a map's unseen data over it. Refresh reads the blocked cells and corner heights into a
 * mesh and a list of lines, and OnLateUpdate draws these every frame, so an edit to them shows
 * only after another Refresh. Regions are read from the world at each draw and need none.
 */
namespace Thornwake.Editor;

/// <summary>Draws what a map holds that has no look of its own: its grid, blocked cells, corner heights and regions.</summary>
internal sealed class MapOverlay(World world) : Component
{
    private const float RegionRadius = TileGrid.Width * 0.6f;
    private const float ArrowLength = TileGrid.Width * 1.2f;

    private readonly Mesh blocked = new();
    private readonly List<(Vector3 From, Vector3 To)> slopes = [];
    private readonly Material tint = new(Material.UnlitShader)
    {
        Blend = Blend.Alpha,
        DepthTest = false,
        DepthWrite = false,
        Order = DrawOrder.Transparent,
        Color = Inks.Red.WithAlpha(0.45f),
    };

    public bool ShowsGrid { get; set; } = true;

    /// <summary>The level that the grid lies on.</summary>
    public int Level { get; set; }

    /// <summary>Reads the cells again.</summary>
    public void Refresh()
    {
        blocked.Clear();
        slopes.Clear();
        for (int corner = 0; corner < world.tileheight.Length; corner++)
        {
            // Corners are numbered row by row, with one more to a row than there are cells. On a
            // map 4 cells wide, corner 7 is 1 * 5 + 2, so z is 1 and x is 2.
            var (z, x) = Math.DivRem(corner, world.worldX + 1);
            // The last corner of a row and the whole last row begin no cell, so they are ruled out
            // before the lookup.
            if (world.Contains(x, 0, z) && world.getcollistion(x, z))
            {
                blocked.AddQuad(Flat(x, z), Flat(x + 1, z), Flat(x + 1, z + 1), Flat(x, z + 1));
            }

            // At the far edges the neighbour is the corner itself, which gives a line of no length
            // and keeps the lookup inside the map.
            AddSlope(Raised(x, z), Raised(Math.Min(x + 1, world.worldX), z));
            AddSlope(Raised(x, z), Raised(x, Math.Min(z + 1, world.worldZ)));
        }

        Vertex Flat(int x, int z) => new(world.getTilePosition(new Point(x, z)));

        Vector3 Raised(int x, int z) => Flat(x, z).Position.WithY(world.getheight(x, z));
    }

    protected override void OnLateUpdate()
    {
        var corner = world.getTilePosition(new Point3(0, Level, 0));
        if (ShowsGrid)
        {
            Inks.DrawGrid(corner, new(TileGrid.Width, TileGrid.Depth), world.worldX, world.worldZ);
        }

        Guides.Rectangle(Vector3.UnitY * corner.Y, world.lefttop, Inks.Violet);
        Draw.Mesh(blocked, 0, tint, Matrix4x4.Identity);
        slopes.ForEach(static slope => DebugLines.Draw(slope.From, slope.To, Inks.Blue));
        foreach (var region in world.RegionPoint)
        {
            var centre = world.getTilePositionCenter(region.pos);
            var color = region.type == RegionDat.Type.StartPoint ? Inks.Green : Inks.Violet;
            Guides.Circle(centre, RegionRadius, color);
            Guides.Arrow(centre, centre + MathUtil.Direction2Vector(region.direction).Unit() * ArrowLength, color);
        }
    }

    private void AddSlope(Vector3 from, Vector3 to)
    {
        // Edges with both ends at height 0 are left out, so flat ground shows no lines.
        if (from.Y != 0f || to.Y != 0f)
        {
            slopes.Add((from, to));
        }
    }
}
