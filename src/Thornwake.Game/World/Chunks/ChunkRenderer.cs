using System.Runtime.InteropServices;

namespace Thornwake.Game;

/// <summary>The mesh of a chunk or of a kind of prop, and the places where it is drawn.</summary>
public sealed class ChunkRenderer(MeshData md)
{
    // A chunk's places in this frame, or a prop's places from its map's left top corner.
    private readonly List<Matrix4x4> positions = [];

    // A prop's places in this frame, over all copies of its map.
    private readonly List<Matrix4x4> renderPositions = [];

    public MeshData md { get; } = md;

    public Mesh Mesh { get; } = md.mesh ?? new Mesh();

    /// <summary>Drawn in place of the first submesh.</summary>
    public ChunkFloor? Floor { get; init; }

    /// <summary>Draws each submesh that has a material at all the places.</summary>
    public static void DrawAll(
        Mesh mesh, Material?[] materials, List<Matrix4x4> places, PropertyBlock? block = null, int firstSubmesh = 0)
    {
        for (int i = firstSubmesh; i < materials.Length; i++)
        {
            if (materials[i] is { } material)
            {
                Draw.Instanced(mesh, i, material, CollectionsMarshal.AsSpan(places), block);
            }
        }
    }

    public void Init() => positions.Clear();

    public void InsertPosition(Vector3 position) => positions.Add(Matrix4x4.CreateTranslation(position));

    public void Render(PropertyBlock? block = null)
    {
        int firstSubmesh = 0;
        if (Floor is not null && block is null && positions.Count > 0)
        {
            Draw.Instanced(Floor.Quad, 0, md.materials![firstSubmesh++]!, CollectionsMarshal.AsSpan(positions), Floor.Picture);
        }

        DrawAll(Mesh, md.materials ?? [], positions, block, firstSubmesh);
    }

    /// <summary>Adds the props of one copy of the map that are in view.</summary>
    public void AddRenderPosition(Vector3 corner, in GroundView view)
    {
        var area = view.PlacesShowing(Mesh);
        foreach (ref readonly var place in CollectionsMarshal.AsSpan(positions))
        {
            var position = corner + place.Translation;
            if (area.Contains(view.Flatten(position)))
            {
                renderPositions.Add(Matrix4x4.CreateTranslation(position));
            }
        }
    }

    public void RenderPositions(PropertyBlock? block = null) =>
        DrawAll(Mesh, md.materials ?? [], renderPositions, block);

    public void ClearRenderPosition() => renderPositions.Clear();
}
