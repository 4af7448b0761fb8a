namespace Thornwake.Tests;

public sealed class SmallMapTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(16)]
    public void A_small_map_costs_a_frame_no_more_than_a_shipped_one(int side)
    {
        var shipped = Painted(map: null);

        var small = Painted(new MapFile(side, 1, side));

        Assert.InRange(small.Area, 0.2 * shipped.Area, 1.2 * shipped.Area);
        Assert.InRange(small.Instances, 0, shipped.Instances);
    }

    /// <summary>What a frame of the first stage draws that reaches into the view.</summary>
    /// <returns>
    /// The area that it lays over the ground, in square units, which a software rasteriser pays for however often it
    /// has been painted before; and the instances, each of which it pays for too.
    /// </returns>
    private static (double Area, int Instances) Painted(MapFile? map)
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
        var shown = game.Graphics.Draws.SelectMany(draw => draw.Instances, (draw, instance) => (draw.Mesh, instance.Matrix))
            .Where(instance => view.Shows(instance.Mesh, instance.Matrix.Translation)).ToList();
        return (shown.Sum(instance => Flat(instance.Mesh) * MathF.Pow(MathF.Abs(instance.Matrix.GetDeterminant()), 2f / 3f)),
            shown.Count);
    }

    // What a mesh that lies on the ground covers of it; an upright one covers next to nothing.
    private static double Flat(Mesh mesh) => (mesh.Bounds.Max - mesh.Bounds.Min) is var size ? size.X * size.Z : 0;
}
