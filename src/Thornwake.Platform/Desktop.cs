using SDL;
using static SDL.SDL3;

namespace Thornwake.Platform;

/// <summary>A window with the devices that go with it, and the loop that runs a host in it.</summary>
public sealed unsafe class Desktop : IDisposable
{
    private readonly WindowOptions options;
    private readonly SdlWindow window;
    private readonly SdlInput input;
    private readonly SdlAudio audio = new();
    private readonly GlGraphics graphics;
    private readonly SkiaGlyphs glyphs = new();
    private readonly FramePacer pacer = new();
    private bool isShown;

    private Desktop(WindowOptions options, InstalledContent content)
    {
        this.options = options;
        window = new SdlWindow(options);
        input = new SdlInput(window);
        graphics = new GlGraphics(window);
        window.Measure();
        Devices = new Devices
        {
            Content = content,
            Time = new SystemTime(),
            Input = input,
            Graphics = graphics,
            Glyphs = glyphs,
            Audio = audio,
            SystemLanguage = FindLanguage(),
        };
    }

    /// <summary>The window's devices and the built content; the rest are null devices.</summary>
    public Devices Devices { get; }

    /// <exception cref="DesktopException">There is no display, or no OpenGL 3.3.</exception>
    public static Desktop Open(WindowOptions options)
    {
        SDL_SetHint(SDL_HINT_APP_NAME, options.Title);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition"u8);

        // With this extension, X11 reports a very quick click twice under a window manager that replays clicks.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2"u8, "0"u8);
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") is null)
        {
            // Wayland cannot be reached without that folder, and its library would complain on the terminal.
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11"u8);
        }

        // Done while the window and the game start, which wait for it before the first frame.
        var content = InstalledContent.BesideExecutable;
        content.CheckAhead();
        try
        {
            // Left to itself, the library settles for a window that nobody can see.
            return SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) && SDL_GetCurrentVideoDriver() is not ("offscreen" or "dummy")
                ? new Desktop(options, content)
                : throw new DesktopException($"{options.Title} needs a display, and none was found.");
        }
        catch
        {
            SDL_Quit();
            throw;
        }
    }

    /// <summary>Shows a message in a box and waits for it to be closed; without a display it does nothing.</summary>
    public static void ShowError(string title, string message) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, message, null);

    /// <summary>Runs frames until the player closes the window, or until something else holds.</summary>
    public void Run(Host host, Func<bool>? until = null)
    {
        while (until?.Invoke() != true && Step(host))
        {
        }
    }

    /// <summary>Runs one frame and waits for the next one's turn.</summary>
    /// <returns>False once the player has asked to close the window, or the game to end.</returns>
    public bool Step(Host host)
    {
        if (!isShown)
        {
            Show();

            // What the scene starts with, such as a loading screen, is seen during the slow first frame.
            host.Present();
        }

        host.Step();
        double wait = options.IsPaced ? pacer.Wait(Devices.Time.Seconds, Clock.FramesPerSecond) : 0.0;

        // With no time to spare, the next frame is worked out while this one is still being painted.
        graphics.DefersShowing = graphics.IsSoftware && wait == 0.0;
        if (wait > 0.0)
        {
            double due = Devices.Time.Seconds + wait;
            graphics.ShowPicture();
            SDL_DelayNS((ulong)(Math.Max(due - Devices.Time.Seconds, 0.0) * SDL_NS_PER_SECOND));
        }

        return !input.WantsToClose && !host.IsQuitting;
    }

    /// <summary>Writes the next picture that the window draws to a PNG file too.</summary>
    public void SaveNextPicture(string path) => graphics.NextPictureFile = path;

    /// <summary>Turns down the request to close the window.</summary>
    /// <returns>False when the window is gone already.</returns>
    public bool KeepOpen()
    {
        input.WantsToClose = input.IsWindowGone;
        return !input.IsWindowGone;
    }

    public void Dispose()
    {
        audio.Dispose();
        glyphs.Dispose();
        graphics.Dispose();
        window.Dispose();
        SDL_Quit();
    }

    private static string FindLanguage()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        string? language = count > 0 ? PtrToStringUTF8(locales[0]->language) : null;
        SDL_free(locales);
        return language?.ToLowerInvariant() ?? "en";
    }

    // Only with the first frame, since the icon is a resource and needs a host.
    private void Show()
    {
        isShown = true;
        if (options.Icon is { } path && Sprite.Load(path) is { } icon)
        {
            window.SetIcon(icon);
        }

        window.Show();
        window.Measure();
    }
}
