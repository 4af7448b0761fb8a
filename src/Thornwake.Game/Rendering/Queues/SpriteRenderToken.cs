/*
 * Gathers instances of one sprite and submits them in a single instanced draw. SpriteRenderBuf
 * calls Reset on borrowing a token, InsertPosition for each instance, then Render. Entry i of
 * positions, colors and factors belongs to the same instance, so the three must grow together.
 */
namespace Thornwake.Game;

/// <summary>One instanced draw's worth of one sprite.</summary>
public sealed class SpriteRenderToken
{
    private readonly Matrix4x4[] positions = GC.AllocateUninitializedArray<Matrix4x4>(Draw.MaxInstances);
    private readonly List<Vector4> colors = new(Draw.MaxInstances);
    private readonly List<float> factors = new(Draw.MaxInstances);
    private readonly PropertyBlock materialPropertyBlock = new();

    public int positioncount { get; private set; }

    public void Reset(SpriteData sprData)
    {
        // Old matrices stay in the array, since Render reads only the first positioncount.
        positioncount = 0;
        colors.Clear();
        factors.Clear();
        materialPropertyBlock.SetTexture(Material.BaseMap, sprData.texture);
    }

    public void InsertPosition(in SpriteInstanceData instance)
    {
        // Room is not checked here: SpriteRenderBuf.GetLastIndex supplies another token once this
        // one is full.
        positions[positioncount++] = instance.Record;
        colors.Add(SpriteInstanceData.Overlay(instance.colors));
        factors.Add(instance.factor);
    }

    public void Render(SpriteData sprData)
    {
        if (sprData is { mesh: { } mesh, material: { } material })
        {
            (materialPropertyBlock.OverlayColors, materialPropertyBlock.Factors) = (colors, factors);
            Draw.Instanced(mesh, 0, material, positions.AsSpan(0, positioncount), materialPropertyBlock);
        }
    }
}
