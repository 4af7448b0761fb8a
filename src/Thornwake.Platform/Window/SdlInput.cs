/*
 * Drains SDL's event queue into the engine's input events. Window matters stay here: a request to
 * close or a destroyed window sets a flag, and a change of size or scale makes the window measure
 * itself again. Everything else goes through the Translate overloads, where null means that the
 * event is dropped.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Thornwake.Platform;

/// <summary>Reports the window's events one by one, so that even the shortest click counts.</summary>
internal sealed unsafe class SdlInput(SdlWindow window) : IInputDevice
{
    /// <summary>Whether the player has asked to close the window.</summary>
    public bool WantsToClose { get; set; }

    /// <summary>Whether something outside has destroyed the window.</summary>
    public bool IsWindowGone { get; private set; }

    /// <summary>
    /// Appends to the list without clearing it, in the order in which the events arrived.
    /// </summary>
    public void Poll(List<InputEvent> events)
    {
        SDL_Event native;
        while (SDL_PollEvent(&native))
        {
            switch (native.Type)
            {
                case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED or SDL_EVENT_WINDOW_DESTROYED:
                    WantsToClose = true;
                    // Once set, this stays set: a later request to close cannot reset it. A
                    // destroyed window also counts as a wish to close.
                    IsWindowGone |= native.Type == SDL_EVENT_WINDOW_DESTROYED;
                    break;
                case SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                    // Measured at once, because pointer events later in the same queue are
                    // converted with the new size.
                    window.Measure();
                    break;
                default:
                    if (Translate(native) is { } input)
                    {
                        events.Add(input);
                    }

                    break;
            }
        }
    }

    public void SetTextArea(Rect? area)
    {
        if (area is null)
        {
            SDL_StopTextInput(window.Handle);
            return;
        }

        var rect = window.ToWindow(area.Value);
        // The area is set before text input starts, so that an input method knows where to place
        // its own window.
        SDL_SetTextInputArea(window.Handle, &rect, cursor: 0);
        SDL_StartTextInput(window.Handle);
    }

    private static PointerButton? Translate(SDLButton button) => button switch
    {
        SDLButton.SDL_BUTTON_LEFT => PointerButton.Primary,
        SDLButton.SDL_BUTTON_RIGHT => PointerButton.Secondary,
        SDLButton.SDL_BUTTON_MIDDLE => PointerButton.Middle,
        _ => null,
    };

    /// <summary>
    /// Left and right modifiers give the same key, as do both Enter keys. Typed characters arrive
    /// separately, as text events.
    /// </summary>
    private static Key? Translate(SDL_Keycode key) => key switch
    {
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_LSHIFT or SDL_Keycode.SDLK_RSHIFT => Key.Shift,
        SDL_Keycode.SDLK_LCTRL or SDL_Keycode.SDLK_RCTRL => Key.Control,
        SDL_Keycode.SDLK_LALT or SDL_Keycode.SDLK_RALT => Key.Alt,
        SDL_Keycode.SDLK_A => Key.A,
        _ => null,
    };

    /// <summary>
    /// A button or key without a counterpart fails its guard and falls through to the last arm, so
    /// it yields null rather than an event with an empty button or key.
    /// </summary>
    private InputEvent? Translate(in SDL_Event e) => e.Type switch
    {
        SDL_EVENT_MOUSE_MOTION => new(InputKind.PointerMove, window.ToViewport(e.motion.x, e.motion.y)),
        SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when Translate(e.button.Button) is { } button => new(
            e.button.down ? InputKind.PointerDown : InputKind.PointerUp, window.ToViewport(e.button.x, e.button.y), button),
        SDL_EVENT_MOUSE_WHEEL => new(
            InputKind.Wheel, window.ToViewport(e.wheel.mouse_x, e.wheel.mouse_y), Wheel: new(e.wheel.x, e.wheel.y)),
        SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP when Translate(e.key.key) is { } key =>
            new(e.key.down ? InputKind.KeyDown : InputKind.KeyUp, Key: key),
        SDL_EVENT_TEXT_INPUT => new(InputKind.Text, Text: e.text.GetText()),
        SDL_EVENT_TEXT_EDITING => new(InputKind.Composition, Text: e.edit.GetText()),
        SDL_EVENT_WINDOW_FOCUS_LOST => new(InputKind.FocusLost),
        _ => null,
    };
}
