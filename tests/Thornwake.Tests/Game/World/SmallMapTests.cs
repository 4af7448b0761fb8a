namespace Thornwake.Tests;

public sealed class SmallMapTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(16)]
    public void A_small_map_paints_no_more_of_the_view_than_a_shipped_one(int side)
    {
        double shipped = GroundPainted(map: null);

        Assert.InRange(GroundPainted(new MapFile(side, 1, side)), 0.2 * shipped, 1.2 * shipped);
    }

    /// <summary>The area of the ground and the sky that a frame of the first stage lays over the view, in square units.</summary>
    /// <remarks>A software rasteriser pays for each unit that it paints, however often it has been painted before.</remarks>
    private static double GroundPainted(MapFile? map)
    {
        using var game = TestGame.SignedIn(account => account.ClearedStage = 0);
        if (map is not null)
        {
            map.data.AsSpan(0, map.worldX * map.worldZ).Fill(1);
            string path = MapFile.Folder + datamanager.stageTable.GetStageInfo(0)!.FileName + Assets.BinaryExtension;
            game.Content.Files[path] = map.Write();
        }

        game.Graphics.IsWatched = true;
        game.StartRun(0);
        game.StepFor(3f);

        var view = GroundView.Of(Camera.Main!, 0f);
        return game.Graphics.Draws.Sum(draw => draw.Instances
            .Where(instance => view.Shows(draw.Mesh, instance.Matrix.Translation))
            .Sum(instance => Flat(draw.Mesh) * MathF.Pow(MathF.Abs(instance.Matrix.GetDeterminant()), 2f / 3f)));
    }

    // What a mesh that lies on the ground covers of it; an upright one covers next to nothing.
    private static double Flat(Mesh mesh) => (mesh.Bounds.Max - mesh.Bounds.Min) is var size ? size.X * size.Z : 0;
}
