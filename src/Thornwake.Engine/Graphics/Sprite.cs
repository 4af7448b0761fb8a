namespace Thornwake.Engine;

/// <summary>The polygon that a sprite covers: vertices in world units from its pivot, and clockwise triangles.</summary>
public sealed record SpriteOutline(Vector2[] Vertices, Vector2[] Uvs, int[] Triangles);

/// <summary>A named rectangle of a texture.</summary>
/// <param name="rect">In pixels, from the texture's lower left corner.</param>
/// <param name="pivot">In pixels, from the rectangle's lower left corner.</param>
public sealed class Sprite(string name, Texture texture, Rect rect, Vector2 pivot)
{
    public const float DefaultPixelsPerUnit = 100f;

    /// <summary>A whole texture, with the pivot in its middle.</summary>
    public Sprite(string name, Texture texture)
        : this(name, texture, new Rect(Vector2.Zero, texture.Size), texture.Size * 0.5f)
    {
    }

    public int Key { get; } = Identity.Next();

    public string Name { get; } = name;

    public Texture Texture { get; } = texture;

    public Rect Rect { get; } = rect;

    public Vector2 Pivot { get; } = pivot;

    /// <summary>The pixels at the left, bottom, right and top that slicing does not stretch.</summary>
    public Vector4 Border { get; init; }

    public float PixelsPerUnit { get; init; } = DefaultPixelsPerUnit;

    /// <summary>The rectangle in texture coordinates.</summary>
    public Rect Uv => new(Rect.Min / Texture.Size, Rect.Size / Texture.Size);

    /// <summary>The whole rectangle, unless a tighter polygon was given.</summary>
    public SpriteOutline Outline
    {
        get => field ??= WholeRect();
        init;
    }

    /// <inheritdoc cref="InkMap.Of"/>
    internal Rect[] Ink => field ??= InkMap.Of(Texture, Rect);

    /// <summary>The sprite at "set/name", or the first sprite of the set at the whole path.</summary>
    public static Sprite? Load(string path)
    {
        if (Assets.Load<SpriteSet>(path) is { Sprites: [var first, ..] })
        {
            return first;
        }

        int slash = path.LastIndexOf('/');
        return slash < 0 ? null : Assets.Load<SpriteSet>(path[..slash])?.Find(path[(slash + 1)..]);
    }

    /// <summary>The sprites of the set at a path in authored order; none when it is missing.</summary>
    public static IReadOnlyList<Sprite> LoadAll(string path) => Assets.Load<SpriteSet>(path)?.Sprites ?? [];

    public override string ToString() => Name;

    private SpriteOutline WholeRect()
    {
        Vector2[] corners = [new(0f, Rect.Height), Rect.Size, Vector2.Zero, new(Rect.Width, 0f)];
        return new(
            Array.ConvertAll(corners, corner => (corner - Pivot) / PixelsPerUnit),
            Array.ConvertAll(corners, corner => (corner + Rect.Min) / Texture.Size),
            [0, 1, 2, 2, 1, 3]);
    }
}
