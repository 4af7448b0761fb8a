/*
 * Checks how a unit picks its facing and frame, and how the frame becomes an instanced draw. Unit
 * writes clips to a binary animation file in the host's content and loads them back, so the file
 * format is exercised too. Show clears the static sprite renderer, samples the unit, renders and
 * steps the host, after which the recorded draws can be read. Frame n of a clip made by Clip shows
 * sprite n of the sheet, so a mesh name tells which frame was drawn.
 */
using static Thornwake.Game.Direction;

namespace Thornwake.Tests;

public sealed class SpriteDrawingTests : IDisposable
{
    private const string Sheet = "dewslime";

    /// <summary>
    /// The last four values come out as an instance's overlay colour.
    /// </summary>
    private static readonly float[] Flash = [1f, 1f, 1f, 1f, 1f, 0f, 0f, 0.5f];

    private readonly TestHost host = new();
    private readonly string[] sprites;

    public SpriteDrawingTests()
    {
        host.Graphics.IsWatched = true;
        new Node("Camera").Add(new Camera());
        SpriteMeshRenderer.init();
        sprites = [.. Sprite.LoadAll(SpritesPool.SheetFolder + Sheet).Select(sprite => sprite.Name)];
    }

    public static TheoryData<string> Damages => ["cut short", "huge count", "negative count", "clip twice"];

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Eight sectors are 45 wide and four are 90, centred on their directions with the lower edge
    /// included: 22.5 is UR of eight, 45 is R of four. Angles wrap, so 725 counts as 5 and -10 as
    /// 350.
    /// </summary>
    [Theory]
    [InlineData(22.5f, UR, U)]
    [InlineData(45f, UR, R)]
    [InlineData(337.5f, U, U)]
    [InlineData(-10f, U, U)]
    [InlineData(-90f, L, L)]
    [InlineData(725f, U, U)]
    [InlineData(224f, LD, D)]
    public void An_angle_falls_into_its_sector(float angle, Direction ofEight, Direction ofFour) =>
        Assert.Equal((ofEight, ofFour), (Avarta.getDirection8(angle), Avarta.getDirection4(angle)));

    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(1f, 0f, 90f)]
    [InlineData(0f, -1f, 180f)]
    [InlineData(-1f, 0f, -90f)]
    public void A_ground_vector_faces_clockwise_from_ahead_without_wrapping(float x, float z, float angle) =>
        Assert.Equal(angle, Avarta.getAngle(new Vector3(x, 0f, z)), 3);

    [Fact]
    public void Narrow_facings_keep_to_their_sectors_and_a_side_view_keeps_its_side()
    {
        var unit = new Avarta();
        Direction Four(float angle)
        {
            unit.setdirection4(angle, layer: -1);
            return unit.getDirection();
        }

        Direction Side((float Angle, Direction Before) turn)
        {
            unit.DirectionSet(turn.Before, layer: -1);
            unit.setdirectionside(turn.Angle, layer: -1);
            return unit.getDirection();
        }

        // The narrow U ends just below 15 and starts again at 345; 400 gives U as well.
        Assert.Equal([U, R, L, U, U], new[] { 14.9f, 15f, 344.9f, 345f, 400f }.Select(Four));
        // 180 favours no side, so L stays L, while U, which is no side, becomes R.
        Assert.Equal([L, R, R, L], new[] { (180f, L), (180f, U), (90f, L), (-5f, U) }.Select(Side));
    }

    [Fact]
    public void A_unit_faces_as_finely_as_its_clip_allows()
    {
        var unit = Unit(Clip(RD, 1), Clip(U, 1), Clip(L, 1), Clip(R, 1));

        // Eight facings are tried first, then four, then the sides: 135 finds RD, 30 has no UR and
        // falls back to U, and 200 and 170 have no D and end on L and R.
        Assert.Equal([RD, U, L, R], new[] { 135f, 30f, 200f, 170f }.Select(angle =>
        {
            unit.setdirection(angle, layer: -1);
            return unit.getDirection();
        }));
    }

    [Theory]
    [InlineData(-0.1f, null, false)]
    [InlineData(0.13f, 1, false)]
    [InlineData(0.2f, 2, true)]
    public void A_clip_shows_the_frame_at_its_time_and_reports_its_end(float time, int? frame, bool ended)
    {
        var unit = Unit(Clip(R, frames: 3));
        unit.setTime(time);

        // 0.2 reaches the end: the last frame is still drawn, and the time read afterwards is 0. A
        // negative time draws nothing and is not an end.
        Assert.Equal(ended, Show(unit));
        Assert.Equal(frame is { } shown ? [sprites[shown]] : [], host.Graphics.Draws.Select(draw => draw.Mesh.Name));
        Assert.Equal(ended ? 0f : time, unit.getTime(0));
    }

    [Fact]
    public void An_instance_carries_its_place_offset_flip_overlay_and_order()
    {
        var unit = Unit(new SpriteClip(R, "walk", [[null, new SpriteSlot(2, sprites[0], X: 5, Y: 10, Mirrored: true, AddLayer: 3)]]));
        unit.setPosition(new Vector3(1f, 0f, 2f));
        unit.setScale(1.5f);

        Show(unit);

        // Single shows that the empty first slot draws nothing. An X of 5 becomes 0.05, and Y
        // changes its sign.
        var (record, overlay, factor) = host.Graphics.Draws.Single().Instances.Single();
        Assert.Equal(new Vector3(1f, 0f, 2f), record.Translation);
        Assert.Equal((5 * 0.01f, -10 * gameSetting.yunit, ImgLayer.Mirrored, 1.5f), (record.M21, record.M22, record.M23, record.M31));
        Assert.Equal((new Vector4(1f, 0f, 0f, 0.5f), 3.1f), (overlay, factor));
    }

    [Fact]
    public void A_crowd_of_one_sprite_is_split_into_draws_and_gone_the_next_frame()
    {
        var unit = Unit(Clip(R, 1));

        Show(unit, times: 2100);
        // A draw is full at 1023 instances, and 1023 + 1023 + 54 = 2100.
        Assert.Equal([1023, 1023, 54], host.Graphics.Draws.Select(draw => draw.Instances.Length));

        Show(unit, times: 0);
        Assert.Empty(host.Graphics.Draws);
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_animation_logs_one_line_and_counts_as_missing(string damage)
    {
        byte[] file = new SpriteAnimationFile([], [Clip(R, 2), Clip(L, 2)]).Write();
        const int FrameCount = 19;
        switch (damage)
        {
            case "cut short": file = file[..^3]; break;
            case "huge count": BitConverter.TryWriteBytes(file.AsSpan(FrameCount), int.MaxValue); break;
            case "negative count": BitConverter.TryWriteBytes(file.AsSpan(FrameCount), -2); break;
            // Turning the second clip's facing byte from L to R gives R two clips named walk.
            default: file[file.AsSpan().LastIndexOf([(byte)L, (byte)1, (byte)4])] = (byte)R; break;
        }

        var unit = Unit(file);

        Assert.Contains("spriteanimations/test", host.TakeErrors().Single());
        // A missing animation reports its end at once, so a caller waiting for that end is not
        // held up.
        Assert.True(Show(unit));
        Assert.Empty(host.Graphics.Draws);
    }

    /// <summary>
    /// 255 is the most that one byte can count, so 256 clips for R must fail rather than wrap to 0.
    /// </summary>
    [Fact]
    public void The_writer_refuses_more_clips_than_a_facing_can_count() => Assert.Throws<InvalidDataException>(
        new SpriteAnimationFile([], [.. Enumerable.Range(0, 256).Select(i => new SpriteClip(R, $"clip{i}", []))]).Write);

    [Fact]
    public void Queued_meshes_are_moved_and_removed_by_their_own_keys_around_an_absent_material()
    {
        var mesh = SequenceAnimation.SpriteToMesh(Sprite.LoadAll(SpritesPool.SheetFolder + Sheet)[0]);
        var (first, last) = (new Material("unlit"), new Material("unlit"));
        // Both share the first material and submesh, so removing one must leave the other's entry.
        // The null keeps its place: last is submesh 2, not 1.
        MeshData one = new() { mesh = mesh, materials = [first] }, two = new() { mesh = mesh, materials = [first, null, last] };
        var queue = new Kv3DarRenderer();

        var gone = queue.insertMesh(one, Vector3.UnitX);
        var moved = queue.insertMesh(two, Vector3.UnitY);
        queue.changePosition(two, moved, Vector3.UnitZ);
        queue.removeMesh(one, gone);

        Assert.Equal(
            [(first, 0, Vector3.UnitZ), (last, 2, Vector3.UnitZ)],
            queue.renderLst.Select(entry => (entry.Key.Material, entry.Key.Submesh, entry.Value.positions.Values.Single().Translation)));
        queue.removeMesh(two, moved);
        Assert.Empty(queue.renderLst);
    }

    private SpriteClip Clip(Direction facing, int frames) =>
        new(facing, "walk", [.. sprites.Take(frames).Select(sprite => new[] { new SpriteSlot(0, sprite) })]);

    private Avarta Unit(params SpriteClip[] clips) => Unit(new SpriteAnimationFile([Sheet], clips).Write());

    private Avarta Unit(byte[] file)
    {
        // The file must be in the content before loadAnimations asks for it.
        host.Content.Files[$"{SpriteAnimationFile.Folder}test{Assets.BinaryExtension}"] = file;
        var unit = new Avarta();
        unit.setAnimations(1);
        unit.loadAnimations(0, "test", isFloor: false);
        unit.setClipname("walk");
        unit.setDirection(R);
        return unit;
    }

    private bool Show(Avarta unit, int times = 1)
    {
        bool ended = false;
        // The renderer is static, so without this the instances of an earlier call could be drawn
        // again.
        SpriteMeshRenderer.Clear();
        for (int i = 0; i < times; i++)
        {
            ended = unit.SampleAnimation(Flash, material: null);
        }

        SpriteMeshRenderer.Render();
        host.Step();
        return ended;
    }
}
