/*
 * Checks how pointer and keys become the pad's axis and the hero's walk. The tests share one game
 * on the field, which xUnit builds anew for each case and Dispose ends. Hold presses and drags
 * without letting go, so the pad stays held until a test sends PointerUp.
 */
namespace Thornwake.Tests;

public sealed class PadTests : IDisposable
{
    private readonly TestGame game = TestGame.OnField();

    private IngameInputcontrol Pad => game.Battle.inputcontrol;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A lean of only 3 pixels must give the same speed as one of 80, so the stick sets the
    /// direction and not the pace.
    /// </summary>
    [Theory]
    [InlineData(3f, 0f, "pad_stick")]
    [InlineData(80f, 80f, "pad_stick_UR")]
    [InlineData(-20f, -90f, "pad_stick_D")]
    public void The_hero_walks_at_full_speed_the_way_that_the_stick_points_on_screen(float x, float y, string sprite)
    {
        var (start, lean) = (Viewport.Size * 0.5f, new Vector2(x, y));
        Hold(start, start + lean);
        var before = game.Hero.position;
        game.Step();

        // Both points are projected by the camera, because the lean is given on the screen and not
        // in the world.
        var way = (Camera.Main!.WorldToScreen(game.Hero.position) - Camera.Main.WorldToScreen(before)).XY();
        Assert.True(Vector2.Dot(way.Unit(), lean.Unit()) > 0.999f);
        Assert.Equal(game.Hero.speed * TestHost.FrameTime, Vector3.Distance(before, game.Hero.position), 1e-4f);
        Assert.Equal(sprite, game.Shown("padstick").Require<Image>().Sprite!.Name);

        game.Input.Send(new(InputKind.PointerUp, start + lean));
        game.Step();
        Assert.Equal(Vector2.Zero, Pad.axis);
    }

    [Fact]
    public void A_press_on_a_button_starts_no_hold()
    {
        var button = game.Shown("MainUI/Bottom/Speed");
        var center = Canvas.Of(button).ScreenRect(button).Center;

        Hold(center, center + Vector2.One);

        Assert.False(Pad.isPressPad);
    }

    [Fact]
    public void Down_and_right_win_among_the_keys_and_a_hidden_pad_ignores_them()
    {
        game.Press(Key.Up, Key.Down, Key.Left, Key.Right);
        Assert.Equal(new Vector2(1f, -1f), Pad.axis);

        Pad.visible = false;
        game.Press(Key.Up);
        Assert.Equal(Vector2.Zero, Pad.axis);
    }

    [Theory]
    [InlineData(0f, 0.3f)]
    [InlineData(-250f, 1f)]
    public void The_pad_lets_the_hero_be_seen_where_it_lies_over_him(float below, float alpha)
    {
        game.Step();
        // Screen Y runs upwards, so -250 puts the press well below the hero, where the pad does
        // not cover him and stays opaque.
        var start = HeroOnScreen.Box.Center + new Vector2(0f, below);

        Hold(start, start);
        game.StepFor(1f);

        Assert.Equal((true, alpha), (Pad.isPressPad, game.Shown("padbase").Require<Image>().Alpha));
    }

    private void Hold(Vector2 from, Vector2 to)
    {
        game.Input.Send(new(InputKind.PointerDown, from));
        // A step between the events lets the game handle the press before the move arrives.
        game.Step();
        game.Input.Send(new(InputKind.PointerMove, to));
        game.Step();
    }
}
