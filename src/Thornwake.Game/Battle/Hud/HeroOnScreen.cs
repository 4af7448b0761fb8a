namespace Thornwake.Game;

/// <summary>Where the hero's figure stands on the screen, for what is drawn over the battle to keep clear of it.</summary>
public static class HeroOnScreen
{
    // Viewport pixels added around the figure: about half a damage number.
    private const float Margin = 10f;

    // The figure's width for its height.
    private const float Build = 0.8f;

    [PerRun(-1)] private static int measuredFrame = -1;
    [PerRun] private static Rect box;

    /// <summary>The box around the hero in viewport pixels this frame, or nothing without a hero or a camera.</summary>
    public static Rect Box
    {
        get
        {
            if (measuredFrame != Clock.Frame)
            {
                (measuredFrame, box) = (Clock.Frame, Measure());
            }

            return box;
        }
    }

    /// <summary>Whether a point in viewport pixels lies over the hero.</summary>
    public static bool Hides(Vector2 point) => Box.Contains(point);

    private static Rect Measure()
    {
        if (Camera.Main is not { } camera || ingamemanager.msInstance?.unitmanager.player is not { } hero)
        {
            return default;
        }

        var feet = camera.WorldToScreen(hero.position).XY();
        var head = camera.WorldToScreen(hero.position + Vector3.UnitY * hero.height).XY();
        float halfWidth = MathF.Abs(head.Y - feet.Y) * Build * 0.5f;
        return Rect.Between(new(feet.X - halfWidth, MathF.Min(feet.Y, head.Y)), new(feet.X + halfWidth, MathF.Max(feet.Y, head.Y)))
            .Grown(new Vector2(Margin));
    }
}
