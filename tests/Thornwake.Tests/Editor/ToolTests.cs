/*
 * Drives the map, polygon and action tools with simulated taps, clicks, drags and keys, then reads
 * the saved file back and in several tests loads it as the game does. Open, ClickAt and Tap step
 * the host after their input, so the next lookup finds the window already updated. The viewport is
 * given a fixed size before a tool opens, because clicks are turned from world places into screen
 * positions.
 */
using Thornwake.Authoring;
using Thornwake.Editor;

namespace Thornwake.Tests;

/// <summary>Works each tool through its window, as a user would.</summary>
public sealed class ToolTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly TempFolder folder = new();

    public ToolTests() => (Viewport.Width, Viewport.Height) = (1280, 800);

    public void Dispose()
    {
        folder.Dispose();
        host.Dispose();
    }

    [Fact]
    public void Every_brush_paints_and_erases_and_the_saved_map_is_played()
    {
        var blank = new MapFile(16, 2, 16) { PropTableName = PropTable.DefaultName };
        // The bytes of the untouched map are kept so that painting and then erasing can be shown
        // to leave nothing behind.
        byte[] before = blank.Write();
        var tool = Open(new MapTool(folder["map"], blank));
        // The point is 0.02 and 0.04 off the centre of tile (3, 5), yet whole-cell results are
        // expected below, so the brushes have to snap.
        var cell = tool.World.getTilePositionCenter(new Point(3, 5)) + new Vector3(-0.02f, 0f, 0.04f);
        string[] brushes = ["Tiles", "Blocked", "Heights", "Props", "Regions", "NPCs", "Templates"];

        ClickWithEachBrush();
        Tap("Tiles", "Top layer", "Level/More");
        // After Level/More the click must aim at the same tile raised by TileGrid.Level, the
        // height at which the tool now paints.
        ClickAt(cell.WithY(TileGrid.Level));
        Tap("Save");

        byte[] saved = File.ReadAllBytes(folder["map"]);
        var map = MapFile.Read(saved);
        Assert.Equal(
            [map.IndexOf(3, 0, 5, 0), map.IndexOf(3, 1, 5, 1)],
            map.data.Index().Where(at => at.Item > 0).Select(at => at.Index));
        // Tiles have 16 to a row and heights 17, one more than the tiles, so the same cell is
        // entry 83 in one array and 88 in the other.
        Assert.Equal((1, 8 * gameSetting.yunit), (map.attribute[3 + 16 * 5], map.tileheight[3 + 17 * 5]));
        // Props are stored at twice the tile coordinates, (6, 10) for tile (3, 5), while regions
        // keep the tile's own numbers.
        Assert.Equal((new(6, 0, 10), new(3, 0, 5)), (map.mapobject.Single().pos, map.RegionPoint.Single().pos));
        Assert.Equal((new(3, 5, 1, Direction.D), new(3, 5, 1)), (map.npcs.Single(), map.prefabs.Single()));

        host.AddSources(("maps/mine.bytes", Convert.ToBase64String(saved)));
        const string None = InfinityWorld.NoMap;
        var played = new InfinityWorld(0, 0, "mine", None, None, None, 0).baseWorld;
        // Two tiles were painted, one on each layer, and each brings four vertices, hence 8.
        Assert.Equal((8, 1), (played.chunkMeshes.Single()!.Mesh.VertexCount, played.mapobject.Count));

        // Erasing starts on the top layer, where painting ended, and goes down with Level/Less
        // before the other brushes are used again.
        Tap("Erase");
        ClickAt(cell.WithY(TileGrid.Level));
        Tap("Ground layer", "Level/Less");
        ClickWithEachBrush();
        // Both display switches are flipped before the save, so the byte comparison also shows
        // that they do not reach the file.
        Tap("Backdrop/Box", "Draw as in play/Box", "Save");
        Assert.Equal(before, File.ReadAllBytes(folder["map"]));

        void ClickWithEachBrush() => Array.ForEach(brushes, brush =>
        {
            Tap(brush);
            ClickAt(cell);
        });
    }

    [Fact]
    public void Unsaved_edits_are_never_lost_without_asking()
    {
        // The folder "later" does not exist yet, so the first attempt to save has to fail.
        var tool = Open(new MapTool(folder["later/map"], new MapFile(8, 1, 8)));
        ClickAt(Vector3.Zero);
        File.WriteAllText(folder["junk"], "junk");

        Tap("Load");
        host.Tap("Dialog/Window/Buttons/Discard");
        host.Type("Field", folder["junk"]);
        host.Press(Key.Enter);
        Assert.StartsWith(folder["junk"] + ": it is no map", host.Text("Dialog/Window/Text"));
        // Discard only let the load go ahead. As the junk was refused, the one painted tile and
        // the old path must still be there.
        Assert.Equal((1, folder["later/map"]), (tool.World.data.Count(value => value > 0), tool.FilePath));

        CloseWith("Cancel");
        CloseWith("Save");
        Assert.EndsWith("no such folder", host.Text("Dialog/Window/Text"));
        Assert.False(tool.IsClosed);

        Directory.CreateDirectory(folder["later"]);
        CloseWith("Save");
        Assert.True(tool.IsClosed && File.Exists(tool.FilePath));

        void CloseWith(string answer)
        {
            tool.Close();
            // Close only asks; the dialog can be tapped once a frame has passed.
            host.Step();
            host.Tap("Dialog/Window/Buttons/" + answer);
        }
    }

    [Theory]
    [InlineData("Floor", 5)]
    [InlineData("Roofed", 25)]
    public void A_saved_model_seen_through_the_tilted_camera_matches_the_picture(string kind, int vertices)
    {
        var picture = new Texture(200, 120);
        var tool = Open(new PolygonTool(folder["model"], picture, "objects"));
        // The last pixel is the midpoint of the first two: (40 + 150) / 2 = 95 and (20 + 10) / 2 =
        // 15. Clicking there must split that edge, which is why point 1 is later expected at x =
        // 95 and not at the end of the outline.
        Vector2[] pixels = [new(40, 20), new(150, 10), new(120, 60), new(30, 50), new(95, 15)];
        Array.ForEach(pixels, pixel => ClickAt((pixel * PolyObject.Pixel).OnGround()));
        Tap(kind);
        host.Step(2);
        host.Drag("Grips/Pivot", new(-40f, 24f));
        host.Drag(kind == "Floor" ? "Grips/Point" : "Grips/Thumb", new(0f, 40f));

        Tap("Save", "Saved");

        host.Content.Files["buildingmesh/mine.bytes"] = File.ReadAllBytes(folder["model"]);
        var mesh = meshmodel.Load("buildingmesh/mine", isFlip: false)!.mesh!;
        Assert.Equal(vertices, mesh.VertexCount);
        Assert.Equal(95f, tool.Outline.Points.ElementAt(1).Node.Position.X / PolyObject.Pixel.X, 0.25f);
        Assert.All(mesh.Vertices.ToArray(), vertex =>
        {
            // Vertices are stored relative to the pivot, so its position is added before
            // projecting. Seen through the tilt, each must land within half a pixel of the place
            // its texture coordinates name.
            var seen = TiltedView.Project(tool.Outline.pivotObject!.Position + vertex.Position).XZ() / PolyObject.Pixel;
            Assert.InRange(Vector2.Distance(seen, vertex.Uv * picture.Size), 0f, 0.5f);
        });
    }

    [Fact]
    public void Moved_handles_are_saved_into_their_steps_and_seen_in_the_next_run()
    {
        string path = folder.Sample("strawman_attack.xml");
        // Read separately from the tool's own copy, so that the edits cannot change the values
        // compared against.
        var before = ActionTool.Read(path);
        var tool = Open(new ActionTool(path, ActionTool.Read(path)));

        Array.ForEach(["slam", "shot 2001", "box hit"], handle => host.Drag("Grips/" + handle, new(-40f, 0f)));
        Tap("Save", "Look through it/Box", "Shake/Box", "Target marker/Box");
        host.StepFor(2f);
        Tap("Play");
        host.StepFor(0.55f);

        var after = ActionTool.Read(path);
        Assert.False(tool.HasUnsavedEdits);
        // The first effect's handle was not dragged, so its position must be unchanged.
        Assert.Equal(before.EffectSequences[0].localposition, after.EffectSequences[0].localposition);
        Assert.Equal(-0.6f, after.EffectSequences[1].localposition.X, 0.02f);
        Assert.Equal(0.25f, after.ProjecTileSequences[0].localposition.X, 0.02f);
        Assert.Equal(-0.6f, HitVolumes.PlaceOf(after.AttackSequences[1].boundList[0]).X, 0.02f);
        var spawned = Scene.AllNodes().Last(node => node.Get<effect>() is not null);
        Assert.Equal(after.EffectSequences[1].localposition, spawned.Position);
    }

    private T Open<T>(T tool)
        where T : Tool
    {
        tool.Open();
        host.Step(3);
        return tool;
    }

    private void ClickAt(Vector3 place)
    {
        host.TapAt(Camera.Main!.WorldToScreen(place).XY());
        host.Step();
    }

    private void Tap(params string[] controls)
    {
        foreach (string control in controls)
        {
            // The rows are looked up afresh for each control, since the tap before may have
            // changed them. Inactive matches are passed over, and First throws if no active one is
            // left.
            var rows = host.Shown("List/Viewport/Content");
            host.Tap(rows.Tree().Select(row => row.Find(control)).First(node => node is { IsActiveInScene: true })!);
            host.Step();
            // Every tap doubles as a layout check: no label may overflow in the state it leads to.
            Assert.Empty(host.OverflowingLabels());
        }
    }
}
