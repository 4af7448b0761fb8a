namespace Thornwake.Game;

/// <summary>A timed call of a handler on whoever plays the timeline.</summary>
public sealed class SequenceEvent
{
    public float time;

    /// <summary>The handler's name.</summary>
    public string function = "";

    /// <summary>An index into the list of steps that the handler reads.</summary>
    public int id;

    /// <summary>The facings in which an actor fires the event; clips ignore it.</summary>
    public int direction;
}
