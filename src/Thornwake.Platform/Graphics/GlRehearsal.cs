using Texture = Thornwake.Engine.Texture;

namespace Thornwake.Platform;

/// <summary>
/// Keeps what a later screen is expected to draw, and hands out one variant at a time that has not been drawn yet,
/// so that the driver compiles it while the player waits rather than in a frame of play.
/// </summary>
internal sealed class GlRehearsal
{
    private readonly HashSet<GlVariant> drawn = [];
    private readonly Dictionary<TextureShape, Texture> standIns = [];
    private readonly Queue<Material> expected = [];
    private readonly HashSet<Material> queued = [];

    // What a shader samples where nobody gives it a texture.
    public GlRehearsal() => TextureShape.AddStandIn(standIns, Texture.White);

    public Dictionary<TextureShape, Texture> StandIns => standIns;

    /// <summary>Notes a draw of the picture, with the texture that it samples, if any.</summary>
    public void Drew(Material material, Texture? sampled)
    {
        drawn.Add(GlVariant.Of(material, sampled is null ? null : TextureShape.Of(sampled)));
        if (sampled is not null)
        {
            TextureShape.AddStandIn(standIns, sampled);
        }
    }

    public void Expect(IReadOnlyList<Material> materials)
    {
        for (int i = 0; i < materials.Count; i++)
        {
            var material = materials[i];
            if (queued.Add(material))
            {
                expected.Enqueue(material);
            }

            // Textures given with each draw are most likely of a shape that some material has too.
            if (material.Texture is { } own)
            {
                TextureShape.AddStandIn(standIns, own);
            }
        }
    }

    /// <summary>The next material and texture whose variant has not been drawn, which it then counts as drawn.</summary>
    /// <param name="samples">Whether the named shader samples a texture.</param>
    /// <remarks>
    /// A material without a texture of its own is tried with a stand-in of each shape of texture that the picture has
    /// sampled so far, since it is given its texture with each draw.
    /// </remarks>
    public (Material Material, Texture? Texture)? Next(Func<string, bool> samples)
    {
        while (expected.TryPeek(out var material))
        {
            if (!samples(material.Shader))
            {
                if (drawn.Add(GlVariant.Of(material, null)))
                {
                    return (material, null);
                }
            }
            else if (material.Texture is { } own)
            {
                if (drawn.Add(GlVariant.Of(material, TextureShape.Of(own))))
                {
                    return (material, own);
                }
            }
            else
            {
                foreach (var (shape, standIn) in standIns)
                {
                    if (drawn.Add(GlVariant.Of(material, shape)))
                    {
                        return (material, standIn);
                    }
                }
            }

            expected.Dequeue();
        }

        return null;
    }
}
