using System.Runtime.InteropServices;

namespace Thornwake.Game;

/// <summary>What a mesh queue groups its instances by.</summary>
public readonly record struct RenderKey(Mesh Mesh, Material Material, int Submesh);

/// <summary>The instances of one submesh and material, each under the lowest key that was free.</summary>
public sealed class RenderBuf
{
    public readonly Dictionary<int, Matrix4x4> positions = [];

    private readonly List<Matrix4x4> gathered = [];

    // No key below this one is free.
    private int searchFrom;

    public int Add(in Matrix4x4 matrix)
    {
        while (!positions.TryAdd(searchFrom, matrix))
        {
            searchFrom++;
        }

        return searchFrom++;
    }

    public void Remove(int key)
    {
        if (positions.Remove(key))
        {
            searchFrom = Math.Clamp(key, 0, searchFrom);
        }
    }

    public void Clear()
    {
        positions.Clear();
        searchFrom = 0;
    }

    public void Render(RenderKey key)
    {
        gathered.Clear();
        gathered.AddRange(positions.Values);
        Draw.Instanced(key.Mesh, key.Submesh, key.Material, CollectionsMarshal.AsSpan(gathered));
    }
}
