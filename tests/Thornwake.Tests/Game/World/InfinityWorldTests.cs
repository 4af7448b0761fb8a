/*
 * Checks how an endless world repeats its map around the camera: ground without gaps or overlaps,
 * chunks, props, walls, clouds and the cost of a frame. The constructor sets up a host, a camera
 * pitched 30 degrees down and an 8 by 8 map named small. A test may then add or replace maps,
 * which it does before it builds the world that uses them. Calling the world's Render and then the
 * host's Step makes one frame, whose draws the test reads back from the host's graphics.
 */
using System.Text;

namespace Thornwake.Tests;

public sealed class InfinityWorldTests : IDisposable
{
    private const string None = InfinityWorld.NoMap;

    private readonly TestHost host = new();
    private readonly Camera camera;

    public InfinityWorldTests()
    {
        host.Graphics.IsWatched = true;
        camera = new Node("Camera") { Rotation = Rotations.Euler(30f, 0f, 0f) }.Add(new Camera { FieldOfView = 14f });
        LookAt(Vector3.Zero);
        AddMap("small", 8, 8);
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(8, -1, -1, None, None, 0, 100f)]
    [InlineData(8, -1, -1, None, None, 12, -37f)]
    [InlineData(8, -1, -1, None, None, -12, 5f)]
    [InlineData(8, 8, -1, "small", None, 3, 0.3f)]
    [InlineData(8, -1, 8, None, "small", -3, 0.3f)]
    [InlineData(8, 8, 8, "small", "small", 0, 0f)]
    [InlineData(8, 8, 8, "small", "small", 6, -20f)]
    // A small map is built into chunks of several copies, which still tile the view exactly.
    [InlineData(3, -1, -1, None, None, 0, 100f)]
    [InlineData(1, -1, -1, None, None, 0, -7f)]
    [InlineData(3, 3, -1, "small", None, 0, 0.3f)]
    [InlineData(3, -1, 3, None, "small", 0, -0.3f)]
    [InlineData(3, 3, 3, "small", "small", 0, 0f)]
    [InlineData(3, 3, 3, "small", "small", 0, -20f)]
    public void The_ground_covers_the_view_exactly_once(
        int side, int width, int height, string sideMap, string upDown, int level, float at)
    {
        AddMap("small", side, side);
        var world = new InfinityWorld(width, height, "small", sideMap, upDown, None, level);
        LookAt(new(at, 0f, at));

        world.Render();
        host.Step();
        // Turns each drawn instance into a floor rectangle by moving the mesh's bounds by the
        // instance's translation. Rotation and scale are left out, so this holds only while the
        // ground is drawn with neither.
        var floors = host.Graphics.Draws.Where(draw => draw.Material.Name == "tiles-layer0").SelectMany(
            draw => draw.Instances,
            (draw, instance) => Rect.Between(
                instance.Matrix.Translation.XZ() + draw.Mesh.Bounds.Min.XZ(),
                instance.Matrix.Translation.XZ() + draw.Mesh.Bounds.Max.XZ())).ToList();

        // A 21 by 21 grid of rays spans the view. The first column falls at 0.01 / 20.02 of the
        // width and the last at 20.01 / 20.02, just inside either edge. Each ray is followed to
        // the height of the level, where a point in no floor is a gap and one in two floors an
        // overlap.
        for (int i = 0; i < 21 * 21; i++)
        {
            var ray = camera.ScreenToRay(new Vector2(i % 21 + 0.01f, i / 21 + 0.01f) / 20.02f * Viewport.Size);
            var point = ray.Origin + ray.Direction * ((level * TileGrid.Level - ray.Origin.Y) / ray.Direction.Y);
            Assert.Single(floors, floor => floor.Contains(point.XZ()));
        }
    }

    [Fact]
    public void A_map_is_cut_into_chunks_with_a_submesh_for_each_layer_and_reports_unknown_tiles()
    {
        AddMap("long", 10, 40, map =>
        {
            // Empties cells 100 to 199 of the ground layer, puts one tile on the layer above the
            // first cell, and gives the last ground cell a tile that no table knows.
            map.data.AsSpan(100, 100).Clear();
            (map.data[map.IndexOf(0, 0, 0, 1)], map.data[399]) = (2, 900001);
        });

        var map = new InfinityWorld(-1, -1, "long", None, None, None, 0).baseWorld;

        // Each tile has 4 vertices and each chunk here spans 100 cells: 100 ground tiles and one
        // above give 404, the emptied chunk has no mesh, and the chunk with the unknown tile has
        // 99 * 4 = 396. A stored block is one more than its tile number, as 0 means empty, so
        // 900001 is reported as 900000.
        Assert.Equal([404, null, 400, 396], map.chunkMeshes.Select(chunk => chunk?.Mesh.VertexCount));
        Assert.Equal(["tiles-layer0", "tiles-layer1"], map.chunkMeshes[0]!.md.materials!.Select(material => material!.Name));
        Assert.Equal(["Not Fouind Tile:900000"], host.TakeErrors());
    }

    [Theory]
    [InlineData("oak,Still,1", 1)]
    [InlineData("brazier,Loop,1", 1)]
    [InlineData("brazier,Loop,3", 3)]
    public void Props_of_every_kind_are_drawn_in_each_copy_of_their_map(string kind, int frames)
    {
        host.Content.Files["TileTable/Prop.txt"] = Encoding.UTF8.GetBytes($"5,{kind},None");
        // The table has a row for prop 5 only, so the map also holds a prop, 6, without one.
        AddMap("props", 8, 8, map => map.mapobject.AddRange([new(new(8, 0, 7), 5), new(new(0, 0, 0), 6)]));
        var world = new InfinityWorld(-1, -1, "props", None, None, None, 0);
        HashSet<Mesh> shown = [];

        for (int frame = 0; frame < 30; frame++)
        {
            var places = Render(world, "objects");
            Assert.Contains(places, place => Vector3.Distance(place, new(0.04f, 0f, 0.08f)) < 0.001f);
            // This is the same prop one map copy further on: 1.28 across and 2.56 deep for 8
            // tiles, so a tile measures 0.16 by 0.32.
            Assert.Contains(places, place => Vector3.Distance(place, new(1.32f, 0f, 2.64f)) < 0.001f);
            // Collects the distinct meshes over 30 frames: a looping prop must show every one of
            // its frames, a still one the same mesh throughout.
            shown.Add(host.Graphics.Draws.Single(draw => draw.Material.Name == "objects").Mesh);
        }

        Assert.Equal(frames, shown.Count);
    }

    [Fact]
    public void A_prop_with_a_stray_vertex_does_not_bring_every_copy_of_its_map_into_view()
    {
        var spike = new MeshModelFile();
        // The last vertex lies 1000 units out, about 780 map widths of 1.28. If that reach alone
        // decided which copies are in view, the count would go far beyond 200.
        spike.Vertices.AddRange([Vector3.Zero, Vector3.UnitY, new(1000f, 0f, 0f)]);
        spike.Uvs.AddRange(new Vector2[3]);
        spike.Submeshes.Add(("objects", [0, 1, 2]));
        host.Content.Files["buildingmesh/spike.bytes"] = spike.Write();
        host.Content.Files["TileTable/Prop.txt"] = "5,spike,Still,1,None"u8.ToArray();
        AddMap("props", 8, 8, map => map.mapobject.Add(new(new(0, 0, 0), 5)));

        Assert.InRange(Render(new InfinityWorld(-1, -1, "props", None, None, None, 0), "objects").Count, 1, 200);
    }

    /// <summary>
    /// The first case looks from so high that a vast stretch of ground is in view. In the second,
    /// neighbouring floats near 1e12 are 65536 apart, so adding a map's width of 1.28 to a position
    /// changes nothing. Drawing no copies at all is allowed; drawing without limit is not.
    /// </summary>
    [Theory]
    [InlineData(0f, 1000f)]
    [InlineData(1e12f, 10f)]
    public void A_camera_that_has_strayed_sees_only_so_many_copies(float x, float y)
    {
        camera.Node.Position = new(x, y, 0f);

        Assert.InRange(Render(new InfinityWorld(-1, -1, "small", None, None, None, 0), "tiles-layer0").Count, 0, 20_000);
    }

    [Fact]
    public void All_four_walls_of_a_closed_world_face_inward()
    {
        var walls = new InfinityWorld(8, 8, "small", None, None, None, 0).sideLines!;

        // The negated dot product is the distance from the world's centre to the wall, and is
        // positive only if the normal points back towards the centre. With 8 by 8 tiles the half
        // depth is 1.28 and the half width 0.64.
        Assert.Equal([1.28f, 1.28f, 0.64f, 0.64f], walls.Select(wall => -Vector2.Dot(wall.Normal.XZ(), wall.Line.Origin)));
    }

    [Fact]
    public void Clouds_drift_left_and_stand_still_while_the_game_is_paused()
    {
        var world = new InfinityWorld(-1, -1, "small", None, None, None, 0) { clouds = new() };
        world.clouds.GenerateCloud(10, 2f, new(1.28f, 1f, 2.56f));
        Assert.Equal(8, world.clouds.cloudCount);
        Render(world, "cloud");

        var (before, after) = (Render(world, "cloud"), Render(world, "cloud"));
        // Pairs the clouds by draw order, so both frames must draw them in the same order. The
        // shift in one frame times 60 gives a speed of 0.05 to 0.1 units a second towards smaller
        // X, with a little slack for rounding.
        Assert.All(before.Zip(after), cloud => Assert.InRange((cloud.First - cloud.Second).X * 60f, 0.049f, 0.101f));

        Clock.Scale = 0f;
        host.Step();
        Assert.Equal(Render(world, "cloud"), Render(world, "cloud"));
    }

    [Fact]
    public void A_warm_frame_of_a_stage_allocates_nothing()
    {
        host.Graphics.KeepsDraws = false;
        var world = new InfinityWorld(-1, -1, "mirefen", None, None, None, 0) { clouds = new() };
        world.clouds.GenerateCloud(25, 2f, new(10f, 1f, 30f));

        // Takes the least of three runs of 100 frames, since the first also pays for whatever is
        // set up on first use. The camera moves on diagonally with each frame, so the set of
        // visible copies keeps changing while it is measured.
        Assert.Equal(0, Enumerable.Range(0, 3).Min(_ => Allocations.Of(() =>
        {
            for (int frame = 0; frame < 100; frame++)
            {
                LookAt(new(frame, 0f, frame));
                world.Render();
                host.Step();
            }
        })));
    }

    /// <summary>
    /// Sets the camera back 20 units along its own line of sight, so the point is in the middle of
    /// the view and the angle stays as it was.
    /// </summary>
    private void LookAt(Vector3 point) => camera.Node.Position = point - camera.Node.Forward * 20f;

    private void AddMap(string name, int columns, int rows, Action<MapFile>? edit = null)
    {
        var map = new MapFile(columns, 1, rows);
        // Fills only the first columns * rows blocks, which are the ground layer; the layer above
        // stays 0, that is, empty.
        map.data.AsSpan(0, columns * rows).Fill(1);
        edit?.Invoke(map);
        host.Content.Files[$"maps/{name}.bytes"] = map.Write();
    }

    /// <summary>The places at which one frame draws a material.</summary>
    private List<Vector3> Render(InfinityWorld world, string material)
    {
        world.Render();
        host.Step();
        // Copies the places into a list at once, so that one frame's result can still be compared
        // after the next has been drawn.
        return [.. host.Graphics.Draws.Where(draw => draw.Material.Name == material)
            .SelectMany(draw => draw.Instances, (_, instance) => instance.Matrix.Translation)];
    }
}
