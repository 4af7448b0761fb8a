using Thornwake.Content;

namespace Thornwake.Tests;

public sealed class MapSizeCheckTests
{
    private const string Boss = "5,ONBOSS,NONE,1201,1,1";

    [Theory]
    // A map repeats along an open axis, however small it is and however far the camera draws back.
    [InlineData("", 1, 1, "0,ONCAMERAZOOM,3,40", 14, null)]
    [InlineData("height: 40", 1, 70, Boss, 14, null)]
    // Along a bounded axis the base map is drawn once, and a side or up/down map fills the view beyond it.
    [InlineData("width: 24, SideName: side", 24, 1, "", 14, null)]
    [InlineData("width: 24, height: 40, SideName: side, UpDownName: side", 24, 40, Boss, 14, null)]
    [InlineData("width: 24", 38, 1, "", 14, null)]
    [InlineData("width: 24", 24, 1, "", 14, "the map 'small' is 24 tiles wide, and stage 0 sees 37 across from a " +
        "distance of 28: give it a side map")]
    [InlineData("width: 24", 38, 1, Boss, 14, "the map 'small' is 38 tiles wide, and stage 0 sees 39 across from a " +
        "distance of 32: give it a side map")]
    [InlineData("width: 24", 38, 1, "", 28, "the map 'small' is 38 tiles wide, and stage 0 sees 87 across from a " +
        "distance of 28: give it a side map")]
    [InlineData("height: 40", 1, 40, "", 14, "the map 'small' is 40 tiles deep, and stage 0 sees 61 along from a " +
        "distance of 28: give it an up/down map")]
    [InlineData("width: 24, height: 40, SideName: side, UpDownName: side", 64, 40, "", 14, "the map 'side' is 24 " +
        "tiles wide, less than the 64 of 'small', which stage 0 shows beyond it between its side maps")]
    // The ground must lie below the camera at its nearest.
    [InlineData("yPosition: 14", 1, 1, "", 14, null)]
    [InlineData("yPosition: 14", 1, 1, "0,ONCAMERAZOOM,3,5", 14, "stage 0 raises its ground by 14 levels, to where the " +
        "camera is from a distance of 5")]
    public void A_stage_whose_ground_leaves_part_of_its_view_bare_fails_the_check_at_the_map(
        string bounds, int columns, int rows, string script, int fieldOfView, string? reason)
    {
        var content = TestContent.Build(
            ("scenes/main.yaml", $"children: {{Rig: {{CameraParent: {{}}, children: {{Camera: {{position: [0, 10, -17.3205], " +
                $"rotation: [30, 0, 0], Camera: {{fieldOfView: {fieldOfView}}}}}}}}}}}"),
            ("ui/animations/bossappear.yaml", "player: AnimationPlayerCamera\nduration: 2\nsteps: [{call: OnZoomOut}]"),
            ("Table/stage.yaml", $"- {{id: 0, FileName: small, WaveFileName: test, {bounds}}}"),
            ("waves/test.txt", $"0,VIEWWARNING\n{script}"),
            ("maps/small.bytes", Convert.ToBase64String(new MapFile(columns, 1, rows).Write())),
            ("maps/side.bytes", Convert.ToBase64String(new MapFile(24, 1, 24).Write())));

        var errors = MapSizeCheck.Faults(content).Select(fault => fault.Reason).ToList();

        Assert.Equal(reason is null ? [] : [reason], errors);
    }

    [Fact]
    public void The_shipped_maps_cover_their_stages()
    {
        Assert.Empty(MapSizeCheck.Faults(InstalledContent.BesideExecutable));
    }
}
