namespace Thornwake.Engine;

/// <summary>The source of pointer, key and text events.</summary>
public interface IInputDevice
{
    /// <summary>Appends what has happened since the last call, in order.</summary>
    void Poll(List<InputEvent> events);

    /// <summary>Turns text events on for a field at an area of the viewport, or off with null.</summary>
    void SetTextArea(Rect? area);
}

/// <summary>An input device that reports only what is sent to it.</summary>
public sealed class ScriptedInput : IInputDevice
{
    private readonly List<InputEvent> pending = [];

    public void Send(InputEvent input) => pending.Add(input);

    public void Poll(List<InputEvent> events)
    {
        events.AddRange(pending);
        pending.Clear();
    }

    public void SetTextArea(Rect? area)
    {
    }
}
