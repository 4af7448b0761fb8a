/*
 * Plays the title screen in a full test game, from the end of its loading to the lobby, and checks
 * that its screen and mist are gone and that the camera rig stands at the origin at distance 20.
 */
namespace Thornwake.Tests;

public sealed class TitleTests
{
    [Fact]
    public void Only_a_touch_after_the_intro_leaves_the_title_and_nothing_of_it_stays()
    {
        using var game = new TestGame();
        game.StepUntil(() => game.Manager.currentgameprocess is TitleMode { isLoading: false });
        var title = (TitleMode)game.Manager.currentgameprocess!;
        var (screen, fog) = (game.Shown("Title"), game.Shown("Mist"));

        // This early tap must not use up the input: visibleInput still has to be true three
        // seconds later.
        game.TapAt(Viewport.Size / 2f);
        game.StepFor(3f);
        Assert.True(title.visibleInput);
        Assert.Empty(game.OverflowingLabels());

        // Further touches must not start the outro again.
        game.StepUntil(seconds: 1f, condition: () =>
        {
            game.TapAt(Viewport.Size / 2f);
            return game.Manager.currentmode == gamemanager.GameMode.LobbyMode;
        });

        Assert.False(screen.IsAlive() || fog.IsAlive());
        Assert.Equal(Vector3.Zero, CameraParent.Instance.targetPosition);
        Assert.Equal(20f, CameraParent.Instance.cameraDistance, 0.01f);
    }
}
