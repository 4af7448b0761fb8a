/*
 * Checks which materials the graphics device is told to expect and when a screen counts as idle.
 * IsWatched is switched on before the steps under test, and WasIdle and Expected are read after
 * them.
 */
using GameMode = Thornwake.Game.gamemanager.GameMode;

namespace Thornwake.Tests;

public sealed class WarmUpTests
{
    [Fact]
    public void The_logo_expects_every_material_of_the_world_and_only_screens_that_wait_on_the_player_are_idle()
    {
        using var game = new TestGame();
        game.Graphics.IsWatched = true;
        game.Step(2);

        Assert.True(game.Graphics.WasIdle);
        var expected = game.Graphics.Expected;
        var content = Assets.List(meshmodel.MaterialFolder, Material.Extension).Select(Assets.Load<Material>);
        // The expected looks are the superset: each material file in the content must be among
        // them, and others may be too.
        Assert.Subset(expected.ToHashSet(), content.ToHashSet()!);
        Assert.Contains(expected, look => look.Shader == EffectShader && look.DepthTest);
        Assert.Contains(expected, look => look.Shader == SpritesPool.NewStandMaterial().Shader);

        game.StepUntil(() => game.Manager.currentmode == GameMode.TitleMode && !game.Manager.currentgameprocess!.isLoading);
        // One more frame after loading ends, so that idleness is judged on the finished title.
        game.Step();
        Assert.True(game.Graphics.WasIdle);
    }

    [Fact]
    public void A_battle_is_never_idle()
    {
        using var game = TestGame.OnField();
        game.Graphics.IsWatched = true;
        game.Step(10);

        Assert.False(game.Graphics.WasIdle);
    }

    private const string EffectShader = "effect";
}
