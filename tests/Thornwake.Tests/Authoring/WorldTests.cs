/*
 * Checks World from the outside: loading, saving and composing maps, editing blocks, drawing
 * chunks and a few geometry helpers. Each test starts with a World that has no map and opens one
 * through Open or LoadFromMemory before it edits or saves. Furnished supplies a small map whose
 * records sit in known cells, so that offsets and losses show up in the numbers. Some helpers are
 * static and keep their results in static members, which the next call must replace.
 */
using Thornwake.Authoring;

namespace Thornwake.Tests;

public sealed class WorldTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly TempFolder folder = new();
    private readonly World world;

    /// <summary>
    /// The node is made here and not in a field initializer, so that the host already exists.
    /// </summary>
    public WorldTests() => world = new Node("World").Add<World>();

    public void Dispose()
    {
        folder.Dispose();
        host.Dispose();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Loading_and_saving_keeps_every_record_even_those_that_nothing_can_show(bool isEditor)
    {
        host.Content.Files["TileTable/Few.txt"] = "0,oak,Still,1,None\n7,glimmer,Prefab,1,None\n"u8.ToArray();
        var map = Furnished("Few");
        map.TileTableName = "Gone";
        // The id 999 is in neither table line, and two props share one spot, so a store that kept
        // one prop for each position would lose a record.
        map.mapobject.AddRange([new(new(2, 0, 2), 999), new(new(3, 0, 3), 7), new(new(3, 0, 3), 0)]);
        map.prefabs.Add(new(1, 1, 999));
        map.npcs.Add(new(0, 0, 999, Direction.U));

        world.LoadFromMemory(map.Write(), isEditor, isPrevVer: false);
        world.Save(folder["map"]);

        Assert.Equal(map.Write(), File.ReadAllBytes(folder["map"]));
        // The unknown prop is the one thing reported; the missing tile table and the unknown
        // prefab and npc add no error.
        Assert.Equal(["Not Found Obj:999"], host.TakeErrors());
        Assert.NotNull(world.Node.Child("7:3,0,3").Get<ParticleEmitter>());
    }

    [Fact]
    public void A_short_file_keeps_nothing_of_the_map_before_and_a_damaged_one_changes_nothing()
    {
        world.Open(Furnished());
        byte[] bare = new MapFile(1, 1, 1).Write();
        const int Trailer = 3 * sizeof(int) + 4 * sizeof(float);

        // The failed load must leave the furnished map in place, with its width of 4 and its one
        // prop.
        Assert.Throws<InvalidDataException>(() => world.LoadFromMemory(bare[..20], isEditor: true, isPrevVer: false));
        Assert.Equal((4, 1), (world.worldX, world.tempMapObjects.Count));

        // Without the last 28 bytes the file still loads, and saving writes the trailer again with
        // the values of a new map.
        world.LoadFromMemory(bare[..^Trailer], isEditor: true, isPrevVer: false);
        world.Save(folder["map"]);
        Assert.Equal(bare, File.ReadAllBytes(folder["map"]));
        Assert.Empty(world.Node.Children);
    }

    [Fact]
    public void Composing_puts_another_map_at_its_offset()
    {
        world.Open(new MapFile(10, 2, 12));

        world.LoadTempFromMemory(6, 0, 0, 8, 9, Furnished().Write());
        // The offset (5, 1, 7) takes the block from (3, 0, 1) to (8, 1, 8). The last height moves
        // from corner (4, 3) to (9, 10), as heights have one more column and row than cells.
        world.LoadFromMemory(5, 1, 7, Furnished().Write());

        Assert.Equal((6, 3, 4, 3), (world.putx, world.puty, world.putwidth, world.putheight));
        Assert.Equal((5, 1), (world.Block(8, 1, 8, 1), world.data.Count(value => value != 0)));
        Assert.Equal((true, 0.5f), (world.getcollistion(8, 8), world.getheight(9, 10)));
        // The start point is carried over but the regen point is not.
        Assert.Equal([new(new(6, 1, 9), RegionDat.Type.StartPoint, Direction.L)], world.RegionPoint);
        // Props count half cells across the ground, so the offset is doubled there: 1 + 2 * 5 = 11
        // and 3 + 2 * 7 = 17.
        Assert.Equal([new(11, 1, 17)], world.tempMapObjects.Keys);
    }

    /// <summary>
    /// Chunks are 16 cells wide. Cells 15 and 16 lie on either side of a border and queue both
    /// chunks, their own first; 17 touches no border, 39 is the map's edge, and -1 is outside.
    /// </summary>
    [Theory]
    [InlineData(39, new[] { 2 })]
    [InlineData(16, new[] { 1, 0 })]
    [InlineData(15, new[] { 0, 1 })]
    [InlineData(17, new[] { 1 })]
    [InlineData(-1, new int[0])]
    public void An_edit_queues_its_chunk_and_those_it_touches_once(int x, int[] columns)
    {
        world.Open(new MapFile(40, 1, 40));

        world.SetBlock(x, 0, 3, 1, 0);
        world.SetBlock(x, 0, 4, 1, 0);

        Assert.Equal(columns, world.UpdateChunkList.Select(chunk => chunk.x));
    }

    [Fact]
    public void An_emptied_chunk_comes_back_when_it_is_painted_again()
    {
        world.Open(new MapFile(40, 1, 40));
        world.SetBlockAt(16, 0, 16, 1);
        world.SetBlockAt(16, 0, 16, 0);
        Assert.Empty(world.Node.Children);

        world.SetBlockAtAdd(16, 0, 16, 1);
        world.UpdateChunkAt();

        var centre = world.getTilePositionCenter(new Point(16, 16));
        // Looks straight down at the tile's centre, so the middle of the screen falls on that
        // tile.
        new Node("Camera") { Position = centre + Vector3.UnitY, Rotation = Rotations.Euler(90f, 0f, 0f) }.Add<Camera>();
        var cursor = World.ReplaceBlockCursor(Viewport.Size / 2f);
        Assert.Equal(0f, Vector3.Distance(world.getTilePosition(new Point(16, 17)), cursor), 1e-4f);
        Assert.Equal(new Point(16, 16), world.getTilePoint(centre));
        Assert.Equal(new Point(16, 16), world.GetNearTile(0, 0, 0, 1));
    }

    [Fact]
    public void Play_mode_draws_the_chunk_rows_in_order_and_repeats_them_downward_only()
    {
        var map = new MapFile(16, 1, 48);
        Array.Fill(map.data, 1, 0, 16 * 48);
        // Set before Open, so that the map is already opened in play mode.
        world.IsPlaying = true;
        world.Open(map);
        var rig = new Node("Rig");
        new Node("Camera", rig) { Position = new(0f, 30f, -52f), Rotation = gameSetting.defaultAngle }.Add<Camera>();
        rig.Add<CameraParent>();
        host.Graphics.IsWatched = true;

        world.Render();
        host.Step();

        // A row is the distance below the map's top edge, counted in chunk depths.
        var rows = host.Graphics.Draws.SelectMany(draw => draw.Instances, (draw, instance) => (
            Slot: Array.FindIndex(world.chunkMeshes, chunk => chunk!.Mesh == draw.Mesh),
            Row: Maths.RoundToInt((world.lefttop.Y - instance.Matrix.Translation.Z) / (16 * TileGrid.Depth))));
        // Three chunks fill the 48 cells. Row 3 shows chunk 0 again, and no negative row may
        // appear above the first.
        Assert.Equal([(0, 0), (1, 1), (2, 2), (0, 3)], rows.Distinct().OrderBy(row => row.Row));
    }

    /// <summary>
    /// Each entry reads row:first-last. The last circle would reach from -2 to 4, so its rows and
    /// spans are cut off at 0.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 0, "5:5-5")]
    [InlineData(5, 5, 1, "4:5-5 5:4-6 6:5-5")]
    [InlineData(1, 1, 3, "0:0-4 1:0-4 2:0-4 3:0-3 4:0-2")]
    public void A_circle_covers_spans_of_rows_within_the_map(int x, int y, int radius, string spans)
    {
        Authoring.Range.midPointCircleDraw(x, y, radius);

        var rows = Authoring.Range.range.OrderBy(row => row.Key);
        Assert.Equal(spans, string.Join(' ', rows.Select(row => $"{row.Key}:{row.Value.x}-{row.Value.y}")));
    }

    /// <summary>
    /// Heights 0 and 2 give a slope of 2 / 2 = 1 through (2, 2), and 3 / √2 = 2.1213. Heights 1 and
    /// 1 give the same slope through (2, 1), and 4 / √2 = 2.8284.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 2.1213f)]
    [InlineData(1, 1, 2.8284f)]
    [InlineData(1, 0, float.PositiveInfinity)]
    public void The_distance_to_a_line_is_taken_at_the_slope_of_its_summed_heights(float y1, float y2, float expected) =>
        Assert.Equal(expected, World.getdistnace(new(0f, y1), new(2f, y2), new(0f, 3f)), precision: 3);

    [Fact]
    public void A_mirrored_prop_shows_its_frames_in_turn()
    {
        var preview = new Node("Prop").Add<tempObject>();
        preview.init(new(0, "house", MapObjectDat.Type.Loop, 3, isFlip: true) { IsNumbered = true });

        // Runs lazily when the assertion spreads it. The name is read before the step, so frame 0
        // is seen first and the fourth reading shows the wrap.
        var shown = Enumerable.Range(0, 4).Select(_ =>
        {
            string name = preview.meshName;
            host.Step(frameTime: 0.07f);
            return name;
        });

        Assert.Equal(["house-0-flip", "house-1-flip", "house-2-flip", "house-0-flip"], [.. shown]);
    }

    [Fact]
    public void The_tables_of_placeable_templates_take_either_line_ending()
    {
        host.Content.Files["TileTable/Template.txt"] = "3,gate,prefab/gate\r\n4,well,prefab/well\r\nbad line\r\n"u8.ToArray();

        world.Open(new MapFile(1, 1, 1));

        // A carriage return left on the path would fail this, and the line without commas must be
        // passed over.
        Assert.Equal(["prefab/gate", "prefab/well"], world.mapPrefabs.Values.Select(record => record.path));
    }

    /// <summary>A map of 4 by 3 cells with one of everything.</summary>
    private static MapFile Furnished(string props = PropTable.DefaultName)
    {
        var map = new MapFile(4, 1, 3) { PropTableName = props };
        map.data[map.IndexOf(3, 0, 1, 1)] = 5;
        (map.attribute[3 + 4 * 1], map.tileheight[^1]) = (1, 0.5f);
        map.RegionPoint.Add(new(new(0, 0, 0), RegionDat.Type.RegenPoint, Direction.D));
        map.RegionPoint.Add(new(new(1, 0, 2), RegionDat.Type.StartPoint, Direction.L));
        map.mapobject.Add(new(new(1, 0, 3), 0));
        map.npcs.Add(new(2, 2, 1, Direction.R));
        map.prefabs.Add(new(0, 1, 1));
        return map;
    }
}
