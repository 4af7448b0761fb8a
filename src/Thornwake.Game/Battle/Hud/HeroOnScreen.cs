namespace Thornwake.Game;

/// <summary>Where the hero's figure stands on the screen, for what is drawn over the battle to keep clear of it.</summary>
public static class HeroOnScreen
{
    // Viewport pixels around the figure, and around a point that could hide him: about half a damage number.
    private const float Margin = 10f;

    // The figure's width for its height.
    private const float Build = 0.8f;

    [PerRun(-1)] private static int measuredFrame = -1;
    [PerRun] private static Rect box;
    [PerRun] private static Ellipse ring;

    /// <summary>The box around the hero in viewport pixels this frame, or nothing without a hero or a camera.</summary>
    public static Rect Box
    {
        get
        {
            Measure();
            return box;
        }
    }

    /// <summary>Whether a point in viewport pixels lies over the hero, or so near his foot ring that it would hide it.</summary>
    public static bool Hides(Vector2 point)
    {
        Measure();
        return box.Contains(point) || ring.Crosses(Rect.Between(point - new Vector2(Margin), point + new Vector2(Margin)));
    }

    private static void Measure()
    {
        if (measuredFrame == Clock.Frame)
        {
            return;
        }

        (measuredFrame, box, ring) = (Clock.Frame, default, default);
        if (Camera.Main is not { } camera || ingamemanager.msInstance?.unitmanager.player is not { } hero)
        {
            return;
        }

        var feet = camera.WorldToScreen(hero.position).XY();
        var head = camera.WorldToScreen(hero.position + Vector3.UnitY * hero.height).XY();
        float halfWidth = MathF.Abs(head.Y - feet.Y) * Build * 0.5f;
        box = Rect.Between(new(feet.X - halfWidth, MathF.Min(feet.Y, head.Y)), new(feet.X + halfWidth, MathF.Max(feet.Y, head.Y)))
            .Grown(new Vector2(Margin));

        float radius = (hero as Player)?.FootRingRadius ?? 0f;
        var side = camera.WorldToScreen(hero.position + Vector3.UnitX * radius).XY();
        var front = camera.WorldToScreen(hero.position + Vector3.UnitZ * radius).XY();
        ring = new Ellipse(feet, new(MathF.Abs(side.X - feet.X), MathF.Abs(front.Y - feet.Y)));
    }

    /// <summary>An ellipse whose axes lie along the screen's.</summary>
    private readonly record struct Ellipse(Vector2 Center, Vector2 Radii)
    {
        /// <summary>Whether its line runs through an area: the area reaches inside it and out beyond it.</summary>
        public bool Crosses(Rect area)
        {
            if (Radii.X <= 0f || Radii.Y <= 0f)
            {
                return false;
            }

            // Measured where the ellipse is a unit circle.
            var (min, max) = ((area.Min - Center) / Radii, (area.Max - Center) / Radii);
            var farthest = Vector2.Max(Vector2.Abs(min), Vector2.Abs(max));
            return Vector2.Clamp(Vector2.Zero, min, max).LengthSquared() <= 1f && farthest.LengthSquared() >= 1f;
        }
    }
}
