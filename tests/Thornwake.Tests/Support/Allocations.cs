using System.Runtime;

namespace Thornwake.Tests;

/// <summary>Measures what code allocates on the calling thread.</summary>
public static class Allocations
{
    // Room for what the runner's other threads allocate meanwhile.
    private const long Room = 64 << 20;

    /// <summary>The bytes that an action allocates on this thread, with no collection in between.</summary>
    /// <remarks>A collection that falls within the action, started by any thread, can count the unused rest of this
    /// thread's allocation buffer, up to some kilobytes, as allocated; so none is let in.</remarks>
    public static long Of(Action action)
    {
        if (!GC.TryStartNoGCRegion(Room))
        {
            throw new InvalidOperationException("The collector would not hold off.");
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        try
        {
            action();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        finally
        {
            if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
            {
                GC.EndNoGCRegion();
            }
            else
            {
                throw new InvalidOperationException("Other threads allocated so much that a collection fell within.");
            }
        }
    }
}
