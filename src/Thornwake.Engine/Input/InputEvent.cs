namespace Thornwake.Engine;

/// <summary>The keys that anything listens to.</summary>
public enum Key
{
    None,
    Left,
    Right,
    Up,
    Down,
    Enter,
    Escape,
    Backspace,
    Delete,
    Home,
    End,
    Shift,
    Control,
    Alt,

    /// <summary>The letter A, which selects all with the control key.</summary>
    A,
}

/// <summary>A mouse button; a touch is the primary one.</summary>
public enum PointerButton
{
    Primary,
    Secondary,
    Middle,
}

/// <summary>What an <see cref="InputEvent"/> reports.</summary>
public enum InputKind
{
    PointerMove,
    PointerDown,
    PointerUp,
    Wheel,
    KeyDown,
    KeyUp,

    /// <summary>Text was typed or committed by the input method.</summary>
    Text,

    /// <summary>The input method's unfinished text changed.</summary>
    Composition,

    /// <summary>The window lost focus: whatever is held is let go, without a click.</summary>
    FocusLost,
}

/// <summary>One thing the player did; a position is in <see cref="Viewport"/> pixels, a wheel turn in notches.</summary>
public readonly record struct InputEvent(
    InputKind Kind,
    Vector2 Position = default,
    PointerButton Button = PointerButton.Primary,
    Key Key = Key.None,
    Vector2 Wheel = default,
    string? Text = null);
