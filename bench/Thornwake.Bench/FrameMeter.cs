using System.Diagnostics;

namespace Thornwake.Bench;

/// <summary>Times frames and counts what they allocate on this thread.</summary>
internal sealed class FrameMeter
{
    private readonly List<double> milliseconds = [];
    private readonly List<long> bytes = [];

    public int Count => milliseconds.Count;

    public double MedianMilliseconds => Percentile(50);

    public double BytesPerFrame => bytes.Average();

    /// <summary>What the worst frame allocated.</summary>
    public long MostBytes => bytes.Max();

    public void Measure(Action frame, int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            frame();
            var elapsed = Stopwatch.GetElapsedTime(start);
            bytes.Add(GC.GetAllocatedBytesForCurrentThread() - allocated);
            milliseconds.Add(elapsed.TotalMilliseconds);
        }
    }

    /// <summary>The numbers of so many of the slowest frames, from the first measured, with their milliseconds.</summary>
    public IEnumerable<(int Frame, double Milliseconds)> Slowest(int count) =>
        milliseconds.Index().OrderByDescending(frame => frame.Item).Take(count);

    /// <summary>How many frames took longer than so many milliseconds.</summary>
    public int CountOver(double limit) => milliseconds.Count(frame => frame > limit);

    /// <summary>The milliseconds that so many frames in a hundred stayed within.</summary>
    public double Percentile(int percent) => milliseconds.Order().ElementAt((milliseconds.Count - 1) * percent / 100);
}
