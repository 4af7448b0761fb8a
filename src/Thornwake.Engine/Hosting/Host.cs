using System.Collections.Concurrent;

namespace Thornwake.Engine;

/// <summary>One run of the engine over a set of devices; a process has one at a time.</summary>
public sealed class Host : IDisposable
{
    [PerRun] private static Host? current;

    private readonly ConcurrentQueue<Action> posted = new();
    private readonly InputRouter router = new();

    public Host(Devices devices, int seed)
    {
        if (current is not null)
        {
            throw new InvalidOperationException("Dispose the running host before starting another.");
        }

        current = this;
        Devices = devices;
        Rng.Seed(seed);
        Clock.Start(devices.Time);
        Assets.Source = devices.Content;
        devices.Audio.Start(Mixer);
    }

    public static Host Current => current ?? throw new InvalidOperationException("No host is running.");

    public Devices Devices { get; }

    public Mixer Mixer { get; } = new();

    /// <summary>Whether the game has asked to end, as if the player had closed the window.</summary>
    public bool IsQuitting { get; private set; }

    /// <summary>Ends the game after this frame.</summary>
    public void Quit() => IsQuitting = true;

    /// <summary>Runs an action on the main thread at the start of a later frame. Any thread may call this.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    /// <summary>Runs one frame.</summary>
    public void Step()
    {
        // Counted first, so that what this frame's clicks and answers post waits for the next one.
        int answers = posted.Count;

        Clock.Advance();
        Input.Read(Devices.Input);
        router.Dispatch();
        while (answers-- > 0 && posted.TryDequeue(out var action))
        {
            action();
        }

        Scene.Update();
        TimedTasks.Step();
        Present();
        Scene.DestroyDoomed();
        Devices.Settings.SaveWhenDue();
    }

    /// <summary>Draws the scene as it stands, without running a frame.</summary>
    public void Present() => Draw.Present(Devices.Graphics);

    /// <summary>Destroys the scene and resets all per-run state, so that another host starts clean.</summary>
    public void Dispose()
    {
        if (current != this)
        {
            return;
        }

        try
        {
            Devices.Settings.Save();
            Scene.DestroyAll();
        }
        finally
        {
            PerRunAttribute.ResetAll();
        }
    }
}
