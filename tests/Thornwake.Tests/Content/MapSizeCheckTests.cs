using Thornwake.Content;

namespace Thornwake.Tests;

public sealed class MapSizeCheckTests
{
    [Theory]
    [InlineData(4, 4, "", "is 4 x 4 tiles, less than the 31 x 46 that stage 0 sees from a distance of 28")]
    [InlineData(32, 48, "", null)]
    [InlineData(32, 48, "5,ONCAMERAZOOM,3,40", "is 32 x 48 tiles, less than the 44 x 65 that stage 0 sees from a distance of 40")]
    public void A_map_smaller_than_what_its_stage_sees_fails_the_check_at_the_map(
        int columns, int rows, string zoom, string? reason)
    {
        var content = TestContent.Build(
            ("Table/stage.yaml", "- {id: 0, FileName: small, WaveFileName: test}"),
            ("waves/test.txt", $"0,VIEWWARNING\n{zoom}"),
            ("maps/small.bytes", Convert.ToBase64String(new MapFile(columns, 1, rows).Write())));

        var errors = new MapSizeCheck().Run(content).Select(error => error.ToString());

        Assert.Equal(reason is null ? [] : [$"maps/small.bytes(1): error: the map 'small' {reason}"], errors);
    }

    [Fact]
    public void The_shipped_maps_cover_their_stages()
    {
        Assert.Empty(MapSizeCheck.Faults(InstalledContent.BesideExecutable));
    }
}
