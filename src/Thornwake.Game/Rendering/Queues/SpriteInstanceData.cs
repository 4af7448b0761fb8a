namespace Thornwake.Game;

/// <summary>One sprite as it is queued.</summary>
/// <param name="position">The foot point, with the flip as w: 1 mirrored, 2 not.</param>
/// <param name="translate">The offset from the foot point in world units.</param>
/// <param name="angle">In degrees.</param>
/// <param name="factor">Of the sprites at one foot point, a higher factor is drawn in front.</param>
/// <param name="colors">The owner's tint, then its overlay colour, as eight channels.</param>
public readonly record struct SpriteInstanceData(
    Vector4 position, Vector2 translate, float angle, float scale, float factor, float[] colors)
{
    private const int ColorChannels = 8;

    /// <summary>The packed record that the sprite shaders take in place of a pose.</summary>
    public Matrix4x4 Record => new(
        -1f, 0f, 0f, 0f,
        translate.X, translate.Y, position.W, 0f,
        scale, (angle + 360f) * MathF.PI / 360f, scale, 0f,
        position.X, position.Y, position.Z, 0f);

    /// <summary>The overlay colour among an owner's eight channels.</summary>
    public static Vector4 Overlay(float[] colors) => new(colors.AsSpan(4));

    /// <summary>The bytes that the colours and the factor take.</summary>
    public static int Size() => (ColorChannels + 1) * sizeof(float);
}
