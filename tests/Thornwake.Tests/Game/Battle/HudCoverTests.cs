/*
 * Checks that only the HUD part lying over the hero turns see-through, at the bottom and then at
 * the top of the screen, and that it is opaque again after he has left.
 */
namespace Thornwake.Tests;

public sealed class HudCoverTests
{
    private const int WalledStage = 4;

    [Theory]
    [InlineData(-1f, "MainUI/Bottom/HEART", "MainUI/Top/TopBG/Base/Exp")]
    [InlineData(1f, "MainUI/Top/TopBG/Base/Exp", "MainUI/Bottom/HEART")]
    public void The_hud_fades_where_the_hero_stands_under_it_and_comes_back_when_it_leaves(float end, string over, string clear)
    {
        using var game = TestGame.OnField(stage: WalledStage);
        for (int frame = 0; frame < 60; frame++)
        {
            // Set again before each step, so that nothing a step does can carry him away from that
            // end.
            game.Hero.position = new Vector3(0f, 0f, end * game.Battle.world.height);
            game.Step();
        }

        Assert.Equal((0.3f, 1f), (Opacity(game, over), Opacity(game, clear)));

        game.Hero.position = Vector3.Zero;
        game.StepFor(0.5f);
        Assert.Equal(1f, Opacity(game, over));
    }

    private static float Opacity(TestGame game, string path) => game.Shown(path).Get<Opacity>()!.Value;
}
