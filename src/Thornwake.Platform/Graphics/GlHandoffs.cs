using Silk.NET.OpenGL;

namespace Thornwake.Platform;

/// <summary>
/// Hands batches of drawing to the driver. On a software rasteriser it keeps a sync object on each batch until the
/// picture after the batch's own has been shown.
/// </summary>
/// <remarks>
/// The software rasteriser of Debian 12 (Mesa 22.3) frees a painted batch's fence when nothing else holds it, and it
/// may do so while the last of its threads to finish the batch is still signalling it: the heap is then corrupted, or
/// that thread waits for ever. A sync object holds the fence. Once a later picture is on the screen every thread has
/// moved on to a later batch, so the fences before it can go. The rasteriser also hands over batches of its own, as
/// when a texture in use is written; <see cref="Hold"/> is called after each such call, to hold the last of them.
/// </remarks>
internal sealed class GlHandoffs(GL gl) : IDisposable
{
    private List<nint> sinceShown = [];
    private List<nint> beforeShown = [];
    private bool hasSent;

    /// <summary>Whether the processor does the painting, on threads of the driver's own.</summary>
    public bool IsSoftware { get; } = gl.GetStringS(StringName.Renderer).Contains("llvmpipe", StringComparison.Ordinal);

    /// <summary>Sends what has been drawn so far to be painted.</summary>
    public void Send()
    {
        if (IsSoftware)
        {
            Hold();
            hasSent = true;
        }
        else
        {
            gl.Flush();
        }
    }

    /// <summary>Holds the last batch that the driver may have sent of itself, during a write or when showing.</summary>
    public void Hold()
    {
        if (IsSoftware)
        {
            sinceShown.Add(gl.FenceSync(SyncCondition.SyncGpuCommandsComplete, SyncBehaviorFlags.None));
        }
    }

    /// <summary>Lets go of the batches sent before the last picture shown, after a new one has been.</summary>
    public void Shown()
    {
        Hold();
        if (!hasSent)
        {
            return;
        }

        hasSent = false;
        Delete(beforeShown);
        (beforeShown, sinceShown) = (sinceShown, beforeShown);
    }

    public void Dispose()
    {
        Delete(beforeShown);
        Delete(sinceShown);
    }

    private void Delete(List<nint> syncs)
    {
        foreach (var sync in syncs)
        {
            gl.DeleteSync(sync);
        }

        syncs.Clear();
    }
}
