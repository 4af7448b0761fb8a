namespace Thornwake.Engine;

/// <summary>The picture in logical pixels, from its lower left corner, whatever the window's size.</summary>
public static class Viewport
{
    public const int PortraitWidth = 540;
    public const int PortraitHeight = 960;

    [field: PerRun(PortraitWidth)]
    public static int Width { get; set; } = PortraitWidth;

    [field: PerRun(PortraitHeight)]
    public static int Height { get; set; } = PortraitHeight;

    /// <summary>Real pixels per logical pixel.</summary>
    [field: PerRun(1f)]
    public static float PixelScale { get; set; } = 1f;

    public static Vector2 Size => new(Width, Height);

    public static float Aspect => (float)Width / Height;

    /// <summary>The part that nothing covers: all of it, in a desktop window.</summary>
    public static Rect SafeArea => new(Vector2.Zero, Size);
}
