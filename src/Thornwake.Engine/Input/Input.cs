/*
 * Folds the device's events into the pointer, wheel, button and key state that the rest of a frame
 * queries. Host.Step calls Read once per frame, before it dispatches input and updates the scene.
 * Held bits carry over from frame to frame, while presses and wheel turns start afresh. Text and
 * composition events change no state here and are found only in Events.
 */
using System.Runtime.InteropServices;

namespace Thornwake.Engine;

/// <summary>The state of the pointer and the keys in this frame; a press and its release can share one frame.</summary>
public static class Input
{
    private const double DoubleClickSeconds = 0.4;
    private const float DoubleClickPixels = 8f;

    [PerRun] private static readonly List<InputEvent> events = [];
    [PerRun] private static Switches buttons;
    [PerRun] private static Switches keys;
    /// <summary>
    /// The press that a repeat is measured from; null until the primary button first goes down.
    /// </summary>
    [PerRun] private static (double Time, Vector2 Place)? firstClick;

    /// <summary>
    /// A view of the live list, so use it before the next Read, which clears and refills that list.
    /// </summary>
    public static ReadOnlySpan<InputEvent> Events => CollectionsMarshal.AsSpan(events);

    /// <summary>In <see cref="Viewport"/> pixels.</summary>
    [field: PerRun]
    public static Vector2 Pointer { get; private set; }

    /// <summary>Notches turned in this frame; positive y is away from the player.</summary>
    [field: PerRun]
    public static Vector2 Wheel { get; private set; }

    /// <summary>Whether the primary button's latest press closely followed another, as in a double click.</summary>
    [field: PerRun]
    public static bool IsRepeatedClick { get; private set; }

    public static bool IsHeld(PointerButton button) => Has(buttons.Held, (int)button);

    public static bool WasPressed(PointerButton button) => Has(buttons.Pressed, (int)button);

    public static bool IsHeld(Key key) => Has(keys.Held, (int)key);

    public static bool WasPressed(Key key) => Has(keys.Pressed, (int)key);

    internal static void Read(IInputDevice device)
    {
        events.Clear();
        device.Poll(events);
        Wheel = Vector2.Zero;
        // Copying only Held drops the last frame's presses.
        buttons = new Switches { Held = buttons.Held };
        keys = new Switches { Held = keys.Held };
        foreach (var input in events)
        {
            Apply(input);
        }
    }

    /// <summary>
    /// The shift binds tighter than the mask. An index must stay below 64, as larger shift counts
    /// wrap around.
    /// </summary>
    private static bool Has(ulong bits, int index) => (bits >> index & 1) != 0;

    private static void Apply(in InputEvent input)
    {
        switch (input.Kind)
        {
            case InputKind.PointerMove:
                Pointer = input.Position;
                break;
            case InputKind.PointerDown or InputKind.PointerUp:
                // Set before NoteClick, which measures from Pointer.
                Pointer = input.Position;
                buttons.Set(1UL << (int)input.Button, input.Kind == InputKind.PointerDown);
                if (input is { Kind: InputKind.PointerDown, Button: PointerButton.Primary })
                {
                    NoteClick();
                }

                break;
            case InputKind.Wheel:
                Wheel += input.Wheel;
                break;
            case InputKind.KeyDown or InputKind.KeyUp:
                keys.Set(1UL << (int)input.Key, input.Kind == InputKind.KeyDown);
                break;
            case InputKind.FocusLost:
                // Empties Held but leaves Pressed, so a press earlier in the same frame still
                // counts.
                buttons.Set(ulong.MaxValue, down: false);
                keys.Set(ulong.MaxValue, down: false);
                break;
        }
    }

    private static void NoteClick()
    {
        // A null firstClick fails the pattern. A repeat does not replace firstClick: of presses at
        // 0, 0.3 and 0.5 seconds in one place, the second is a repeat and the third starts anew.
        IsRepeatedClick = firstClick is var (time, place) &&
            Clock.RealTime - time < DoubleClickSeconds && Vector2.Distance(Pointer, place) < DoubleClickPixels;
        if (!IsRepeatedClick)
        {
            firstClick = (Clock.RealTime, Pointer);
        }
    }

    /// <summary>One bit per key or button.</summary>
    private struct Switches
    {
        public ulong Held;
        public ulong Pressed;

        public void Set(ulong bits, bool down)
        {
            // Must run before Held changes, so that only bits going from up to down count.
            // Key.Left is bit 2: its first KeyDown adds 2 to Pressed, and another while it is held
            // adds 2 & ~2, which is 0.
            Pressed |= down ? bits & ~Held : 0;
            Held = down ? Held | bits : Held & ~bits;
        }
    }
}
