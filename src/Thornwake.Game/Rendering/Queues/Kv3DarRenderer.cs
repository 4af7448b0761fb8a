namespace Thornwake.Game;

/// <summary>A queue of mesh instances, drawn with one instanced draw per submesh and material.</summary>
/// <param name="isPerFrame">
/// Whether it is refilled every frame. Such a queue returns one and the same key list from every insert.
/// </param>
public sealed class Kv3DarRenderer(bool isPerFrame = false)
{
    public readonly Dictionary<RenderKey, RenderBuf> renderLst = [];

    private readonly Stack<RenderBuf> spare = [];
    private readonly List<int>? sharedKeys = isPerFrame ? [] : null;

    /// <returns>The new instance's key for each material that is present; null when there is nothing to draw.</returns>
    public List<int>? insertMesh(MeshData? mesh, Vector3 position) =>
        Insert(mesh, Matrix4x4.CreateTranslation(position));

    /// <summary>Queues an instance whose matrix carries a colour, without its alpha, in place of a pose.</summary>
    public List<int>? insertMesh(MeshData? mesh, Vector3 position, Color color) =>
        Insert(mesh, new Matrix4x4 { M21 = color.R, M22 = color.G, M23 = color.B, Translation = position });

    /// <summary>Tints the mesh's materials, and with them everything else that they draw.</summary>
    public void changeColor(MeshData? mesh, Color color)
    {
        foreach (var material in mesh?.materials ?? [])
        {
            material?.Color = color;
        }
    }

    public void changePosition(MeshData? mesh, List<int>? MeshInsertLst, Vector3 position)
    {
        for (int submesh = 0, i = 0; i < MeshInsertLst?.Count && NextKey(mesh, ref submesh) is { } key; i++)
        {
            renderLst.GetValueOrDefault(key)?.positions[MeshInsertLst[i]] = Matrix4x4.CreateTranslation(position);
        }
    }

    public void removeMesh(MeshData? mesh, List<int>? MeshInsertLst)
    {
        for (int submesh = 0, i = 0; i < MeshInsertLst?.Count && NextKey(mesh, ref submesh) is { } key; i++)
        {
            if (renderLst.TryGetValue(key, out var buffer))
            {
                buffer.Remove(MeshInsertLst[i]);
                if (buffer.positions.Count == 0)
                {
                    renderLst.Remove(key);
                    Retire(buffer);
                }
            }
        }
    }

    public void Clear()
    {
        foreach (var buffer in renderLst.Values)
        {
            Retire(buffer);
        }

        renderLst.Clear();
    }

    public void Render()
    {
        foreach (var (key, buffer) in renderLst)
        {
            buffer.Render(key);
        }
    }

    /// <summary>Steps past the next submesh that has a material.</summary>
    private static RenderKey? NextKey(MeshData? mesh, ref int submesh)
    {
        while (mesh is { mesh: { } shape, materials: { } materials } && submesh < materials.Length)
        {
            if (materials[submesh++] is { } material)
            {
                return new(shape, material, submesh - 1);
            }
        }

        return null;
    }

    private List<int>? Insert(MeshData? mesh, in Matrix4x4 matrix)
    {
        if (mesh?.materials is null)
        {
            return null;
        }

        var keys = sharedKeys ?? [];
        keys.Clear();
        for (int submesh = 0; NextKey(mesh, ref submesh) is { } key;)
        {
            if (!renderLst.TryGetValue(key, out var buffer))
            {
                renderLst[key] = buffer = spare.Count > 0 ? spare.Pop() : new RenderBuf();
            }

            keys.Add(buffer.Add(matrix));
        }

        return keys;
    }

    private void Retire(RenderBuf buffer)
    {
        buffer.Clear();
        spare.Push(buffer);
    }
}
