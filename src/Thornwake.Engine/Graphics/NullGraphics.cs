namespace Thornwake.Engine;

/// <summary>A draw that <see cref="NullGraphics"/> kept.</summary>
public sealed record RecordedDraw(
    Mesh Mesh, int Submesh, Material Material, int Order, Instance[] Instances, ShaderValue[] Values);

/// <summary>A graphics device that shows nothing, and on request keeps the last frame's draws.</summary>
public sealed class NullGraphics : IGraphicsDevice
{
    /// <summary>Off unless set, which saves all the work of drawing.</summary>
    public bool IsWatched { get; set; }

    /// <summary>Turn this off to have frames put together without the allocation of keeping them.</summary>
    public bool KeepsDraws { get; set; } = true;

    /// <summary>The draws of the last watched frame, in drawing order.</summary>
    public List<RecordedDraw> Draws { get; } = [];

    /// <summary>The materials that the last watched frame to name any said a later screen draws with.</summary>
    /// <remarks>Only the last, since one device may serve many runs and the materials hold their runs' textures.</remarks>
    public List<Material> Expected { get; } = [];

    /// <summary>Whether the screen was waiting on the player in the last watched frame.</summary>
    public bool WasIdle { get; private set; }

    public void Render(Frame frame)
    {
        if (frame.Expected.Count > 0)
        {
            Expected.Clear();
            Expected.AddRange(frame.Expected);
        }

        WasIdle = frame.IsIdle;
        Draws.Clear();
        foreach (var call in KeepsDraws ? frame.Calls : default)
        {
            Draws.Add(new(
                call.Mesh,
                call.Submesh,
                call.Material,
                call.Order,
                frame.Instances[call.Instances].ToArray(),
                frame.Values[call.Values].ToArray()));
        }
    }
}
