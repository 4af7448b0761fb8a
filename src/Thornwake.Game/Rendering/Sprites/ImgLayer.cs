namespace Thornwake.Game;

/// <summary>One sprite of one frame of an animation.</summary>
/// <param name="layer">The draw layer within its animation.</param>
/// <param name="isAO">Whether it is a ground shadow, drawn flat.</param>
/// <param name="x">The offset in pixels.</param>
/// <param name="y">The offset in pixels, running down.</param>
/// <param name="spritehash">The sprite's key; 0 when it was not found.</param>
/// <param name="flip"><see cref="Mirrored"/> or <see cref="NotMirrored"/>.</param>
/// <param name="addLayer">Added to the draw-order factor.</param>
public sealed record ImgLayer(int layer, bool isAO, float x, float y, int spritehash, float flip, float addLayer)
{
    public const float Mirrored = 1f;
    public const float NotMirrored = 2f;

    /// <summary>The offset in world units.</summary>
    public Vector2 Translate => new(x * gameSetting.unitperpixel, -y * gameSetting.yunit);
}
