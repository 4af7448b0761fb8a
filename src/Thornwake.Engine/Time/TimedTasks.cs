namespace Thornwake.Engine;

/// <summary>What a timed task yields: how much engine time passes before it goes on, in a later frame.</summary>
public readonly record struct Wait(float Seconds)
{
    public static Wait NextFrame => default;
}

/// <summary>Runs iterators that wait on engine time, stepping each at most once per frame.</summary>
public static class TimedTasks
{
    [PerRun] private static readonly List<Entry> running = [];

    /// <summary>Runs a task up to its first wait; it is dropped when its owner is destroyed.</summary>
    public static void Start(SceneObject owner, IEnumerable<Wait> task)
    {
        var entry = new Entry(owner, task.GetEnumerator());
        if (entry.Resume())
        {
            running.Add(entry);
        }
    }

    internal static void Step()
    {
        int kept = 0;

        // A task may start others, which are appended as the walk goes.
        for (int i = 0; i < running.Count; i++)
        {
            var entry = running[i];
            if (entry.Owner.IsAlive() && (!entry.IsDue || entry.Resume()))
            {
                running[kept++] = entry;
            }
        }

        running.RemoveRange(kept, running.Count - kept);
    }

    private sealed class Entry(SceneObject owner, IEnumerator<Wait> steps)
    {
        private int waitingSince;
        private double dueTime;

        public SceneObject Owner => owner;

        public bool IsDue => Clock.Frame > waitingSince && Clock.Time >= dueTime;

        public bool Resume()
        {
            if (!steps.MoveNext())
            {
                return false;
            }

            waitingSince = Clock.Frame;
            dueTime = Clock.Time + steps.Current.Seconds;
            return true;
        }
    }
}
