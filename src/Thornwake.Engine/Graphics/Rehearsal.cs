namespace Thornwake.Engine;

/// <summary>Draws that show nothing, so that the device compiles a shader while the player is waiting anyway.</summary>
/// <remarks>Drivers compile at the first draw, and again for each way of blending and each kind of texture.</remarks>
public static class Rehearsal
{
    /// <param name="sheet">Stands in for the texture of a material that is given one with each draw.</param>
    public static void Run(Material material, Texture? sheet)
    {
        var block = new PropertyBlock();
        block.SetTexture(Material.BaseMap, material.Texture ?? sheet);
        Draw.Mesh(AddSpeck(new Mesh()), 0, material, Matrix4x4.Identity, block);
    }

    /// <summary>Every layer of effects with a texture.</summary>
    public static void RunEffects(Texture texture) =>
        Array.ForEach(Enum.GetValues<EffectLayer>(), layer => AddSpeck(EffectBatch.Open(layer, 0, texture)));

    private static Mesh AddSpeck(Mesh mesh)
    {
        int point = mesh.AddVertex(default);
        mesh.AddTriangle(point, point, point);
        return mesh;
    }
}
