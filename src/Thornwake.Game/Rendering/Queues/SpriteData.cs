/*
 * Holds what a sprite is drawn with and recycles the copies that carry another material. Clone
 * files each copy in spritedataReleasePool as it hands it out, and ReclaimCopies, run by
 * SpriteMeshRenderer.Clear, moves them back to spritedataPool.
 */
namespace Thornwake.Game;

/// <summary>What one sprite is drawn with.</summary>
public sealed class SpriteData
{
    public Material? material;
    public Mesh? mesh;
    public Sprite? sprite;
    public Texture? texture;

    [PerRun] private static readonly Queue<SpriteData> spritedataPool = [];
    [PerRun] private static readonly Queue<SpriteData> spritedataReleasePool = [];

    public int Key { get; } = Identity.Next();

    /// <summary>A copy with another material, good for this frame only.</summary>
    public SpriteData Clone(Material writeMaterial)
    {
        // A recycled copy keeps its Key, so SpriteMeshRenderer finds the buffer already filed
        // under it.
        var copy = spritedataPool.Count > 0 ? spritedataPool.Dequeue() : new SpriteData();
        (copy.material, copy.mesh, copy.sprite, copy.texture) = (writeMaterial, mesh, sprite, texture);
        spritedataReleasePool.Enqueue(copy);
        return copy;
    }

    internal static void ReclaimCopies()
    {
        while (spritedataReleasePool.TryDequeue(out var copy))
        {
            spritedataPool.Enqueue(copy);
        }
    }
}
