/*
 * Opens a hidden window with an OpenGL 3.3 core context and works out where the picture lies in
 * it. Three scales meet here: the system's window points, the real pixels that OpenGL draws, and
 * the viewport's logical units. Measure sets the values that ToViewport and ToWindow convert with,
 * so it has to run before them and after each change of size; the constructor does not call it.
 */
using SDL;
using static SDL.SDL3;

namespace Thornwake.Platform;

/// <summary>The native window with its OpenGL context, and the place of the picture in it.</summary>
internal sealed unsafe class SdlWindow : IDisposable
{
    // The window leaves this much of the screen's free area, for its frame and title bar.
    private const float ScreenShare = 0.94f;
    /// <summary>
    /// The window can shrink to a quarter of the size in its options, each way.
    /// </summary>
    private const int SmallestDivisor = 4;

    private readonly WindowOptions options;
    private readonly SDL_GLContextState* context;
    /// <summary>
    /// It is 2 where a window 800 points wide has 1600 pixels.
    /// </summary>
    private Vector2 pixelsPerPoint = Vector2.One;
    private int heightInPoints;

    /// <exception cref="DesktopException">There is no OpenGL 3.3.</exception>
    public SdlWindow(WindowOptions options)
    {
        this.options = options;
        // SDL reads these attributes when it creates the window and the context, so they must be
        // set before both.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);

        var (width, height) = OpeningSize(new Vector2(options.Width, options.Height));
        Handle = SDL_CreateWindow(options.Title, width, height, SDL_WindowFlags.SDL_WINDOW_OPENGL |
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY |
            SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        // A failed window leaves the context null too, so the one check below covers both
        // failures.
        context = Handle is null ? null : SDL_GL_CreateContext(Handle);
        if (context is null)
        {
            throw new DesktopException($"{options.Title} needs OpenGL 3.3, which is not available: {SDL_GetError()}");
        }

        SDL_GL_SetSwapInterval(options.IsPaced ? 1 : 0);
        SDL_SetWindowMinimumSize(Handle, options.Width / SmallestDivisor, options.Height / SmallestDivisor);
    }

    public SDL_Window* Handle { get; }

    public Picture Picture { get; private set; }

    /// <summary>Whether the picture leaves part of the window uncovered.</summary>
    public bool HasBars { get; private set; }

    public bool IsMinimized => (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    public void Show() => SDL_ShowWindow(Handle);

    public void Swap() => SDL_GL_SwapWindow(Handle);

    /// <summary>Fits the picture and the <see cref="Viewport"/> to the window's present size.</summary>
    public void Measure()
    {
        // Sizes of zero are raised to 1 below, which keeps the divisions finite.
        int width, height, points, pointsHigh;
        SDL_GetWindowSizeInPixels(Handle, &width, &height);
        SDL_GetWindowSize(Handle, &points, &pointsHigh);
        (width, height, heightInPoints) = (Math.Max(width, 1), Math.Max(height, 1), Math.Max(pointsHigh, 1));
        pixelsPerPoint = new Vector2(width, height) / new Vector2(Math.Max(points, 1), heightInPoints);

        // A kept shape has a fixed logical size, and Fit leaves bars around it. Otherwise the
        // logical size follows the window: 1600 by 1200 pixels at a display scale of 2 give 800 by
        // 600, and a PixelScale of 2.
        var logical = options.KeepsShape
            ? new Vector2(options.Width, options.Height)
            : new Vector2(width, height) / MathF.Max(SDL_GetWindowDisplayScale(Handle), 1f);
        Picture = Picture.Fit(width, height, logical);
        HasBars = Picture.Width != width || Picture.Height != height;
        (Viewport.Width, Viewport.Height) = (Maths.CeilToInt(logical.X), Maths.CeilToInt(logical.Y));
        Viewport.PixelScale = (float)Picture.Height / Viewport.Height;
    }

    /// <summary>Converts from the system's window coordinates, whose y runs down.</summary>
    public Vector2 ToViewport(float x, float y) => Picture.ToViewport(new Vector2(x, heightInPoints - y) * pixelsPerPoint);

    /// <summary>Converts to the system's window coordinates.</summary>
    public SDL_Rect ToWindow(Rect area)
    {
        var (min, max) = (Picture.ToPixel(area.Min) / pixelsPerPoint, Picture.ToPixel(area.Max) / pixelsPerPoint);
        // The area's upper edge becomes the rectangle's y, counted from the top: in a window 600
        // points high, an edge at 500 gives 100.
        return new() { x = (int)min.X, y = heightInPoints - (int)max.Y, w = (int)(max.X - min.X), h = (int)(max.Y - min.Y) };
    }

    public void SetIcon(Sprite sprite)
    {
        var (left, top) = ((int)sprite.Rect.X, (int)sprite.Rect.Top);
        var (width, height) = ((int)sprite.Rect.Width, (int)sprite.Rect.Height);
        uint[] topRowFirst = new uint[width * height];
        for (int y = 0; y < height; y++)
        {
            // Texture rows run upwards and the icon's downwards. A sprite 4 high with its top at
            // 14 is read in the order 13, 12, 11, 10.
            sprite.Texture.Texels.Slice((top - 1 - y) * sprite.Texture.Width + left, width).CopyTo(topRowFirst.AsSpan(y * width));
        }

        // The surface uses this memory without copying it, so the array stays pinned until the
        // surface is destroyed; the window keeps its own copy of the icon.
        fixed (uint* pixels = topRowFirst)
        {
            var surface = SDL_CreateSurfaceFrom(
                width, height, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, (nint)pixels, width * sizeof(uint));
            SDL_SetWindowIcon(Handle, surface);
            SDL_DestroySurface(surface);
        }
    }

    public void Dispose()
    {
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(Handle);
    }

    private static (int Width, int Height) OpeningSize(Vector2 logical)
    {
        var display = SDL_GetPrimaryDisplay();
        float scale = MathF.Max(SDL_GetDisplayContentScale(display), 1f);
        SDL_Rect free;
        if (SDL_GetDisplayUsableBounds(display, &free))
        {
            // The display's scale is cut down where the window would not fit. A logical 1000 by
            // 1000 at scale 2 on a free 1600 by 900 gets 0.94 * 0.9 = 0.846, so it opens at 846 by
            // 846. If the bounds are unknown, the display's scale stands.
            scale = MathF.Min(scale, ScreenShare * MathF.Min(free.w / logical.X, free.h / logical.Y));
        }

        return (Maths.RoundToInt(logical.X * scale), Maths.RoundToInt(logical.Y * scale));
    }
}
