namespace Thornwake.Game;

/// <summary>The queue of this frame's trail meshes, which are already in world space.</summary>
public static class TrailsRenderer
{
    [PerRun] private static readonly List<MeshData> md = [];

    public static void insertTrail(MeshData? mesh)
    {
        if (mesh is not null)
        {
            md.Add(mesh);
        }
    }

    public static int trailCount() => md.Count;

    /// <summary>Draws the queue and empties it.</summary>
    public static void Render()
    {
        foreach (var trail in md)
        {
            if (trail is { mesh: { } mesh, materials: [{ } material, ..] })
            {
                Draw.Mesh(mesh, 0, material, Matrix4x4.Identity);
            }
        }

        md.Clear();
    }
}
