namespace Thornwake.Engine;

/// <summary>Where in the picture an effect is drawn.</summary>
public enum EffectLayer
{
    /// <summary>Over all units and props.</summary>
    Air,

    /// <summary>On the ground, under everything that stands on it.</summary>
    Ground,

    /// <summary>Among the units, hiding those behind it.</summary>
    Standing,
}

/// <summary>The one mesh in which all effects of a layer, an order and a texture are drawn.</summary>
internal sealed class EffectBatch
{
    /// <summary>Like the unlit shader, but crisp, and adding its light as far as the second channel's x says.</summary>
    public const string Shader = "effect";

    [PerRun] private static readonly List<EffectBatch> batches = [];

    private readonly Mesh mesh = new() { Name = "effects" };
    private readonly Material material;
    private readonly (EffectLayer, int, Texture) key;
    private int frame = -1;

    private EffectBatch(EffectLayer layer, int sortingOrder, Texture texture)
    {
        key = (layer, sortingOrder, texture);
        material = Look(layer, sortingOrder);
        material.Texture = texture;
    }

    /// <summary>How each layer's effects are drawn, without a texture.</summary>
    public static IEnumerable<Material> Looks => Enum.GetValues<EffectLayer>().Select(layer => Look(layer, 0));

    /// <summary>The mesh to add this frame's quads to; it is queued already.</summary>
    public static Mesh Open(EffectLayer layer, int sortingOrder, Texture texture)
    {
        var batch = Find(layer, sortingOrder, texture);
        if (batch.frame != Clock.Frame)
        {
            batch.frame = Clock.Frame;
            batch.mesh.Clear();
            Draw.Mesh(batch.mesh, 0, batch.material, Matrix4x4.Identity);
        }

        return batch.mesh;
    }

    private static Material Look(EffectLayer layer, int sortingOrder)
    {
        var look = Material.Transparent(Shader);
        look.DepthTest = look.DepthWrite = layer == EffectLayer.Standing;
        look.Order = sortingOrder + layer switch
        {
            // Under the units' shadows.
            EffectLayer.Ground => DrawOrder.Decal - 10,
            EffectLayer.Standing => DrawOrder.Transparent - 10,
            _ => DrawOrder.Overlay,
        };
        return look;
    }

    private static EffectBatch Find(EffectLayer layer, int sortingOrder, Texture texture)
    {
        foreach (var batch in batches)
        {
            if (batch.key == (layer, sortingOrder, texture))
            {
                return batch;
            }
        }

        batches.Add(new EffectBatch(layer, sortingOrder, texture));
        return batches[^1];
    }
}
