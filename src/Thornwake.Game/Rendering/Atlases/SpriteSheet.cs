/*
 * Turns one packed record into a sprite on first request. SetData stores a copy of the bytes,
 * GetSprite has GenerateSprite decode them, and later calls return the same sprite. The pixels go
 * into the atlas's shared texture when it has one, otherwise into a texture made for this sprite
 * alone. After a damaged record, GetSprite returns null without another try until SetData brings
 * new bytes.
 */
namespace Thornwake.Game;

/// <summary>One sprite of an atlas, kept packed until it is first asked for.</summary>
public sealed class SpriteSheet(SpriteTextureAtlas atlas, int spriteHash)
{
    private byte[]? data;
    private Sprite? sprite;
    private bool isDamaged;

    public void SetData(byte[] dat, int srcIndex, int Length) =>
        (data, isDamaged) = (dat.AsSpan(srcIndex, Length).ToArray(), false);

    public Sprite? GetSprite()
    {
        if (sprite is null && !isDamaged)
        {
            GenerateSprite();
        }

        return sprite;
    }

    /// <summary>Unpacks the record into the atlas, makes the sprite and lets the record go.</summary>
    public void GenerateSprite()
    {
        if (data is null)
        {
            Log.Error("Data Is Null");
            return;
        }

        try
        {
            sprite = Unpack(SpriteRecord.Read(data, atlas.Size));
        }
        catch (InvalidDataException error)
        {
            // The bytes are let go below, so without this flag each later GetSprite would log
            // missing data.
            isDamaged = true;
            Assets.Refuse($"{atlas.Name}{Assets.BinaryExtension}, sprite {spriteHash}", error.Message);
        }

        data = null;
    }

    private Sprite Unpack(SpriteRecord record)
    {
        var (picture, rect) = atlas.texture is { } shared ? Paint(record, shared) : PaintAlone(record);
        // The pivot is a fraction but the vertices are pixels: 0.5 on a width of 40 becomes 20, so
        // a vertex at x 40 lies 20 pixels to its right.
        var pivot = record.Pivot * rect.Size;
        return new Sprite($"{spriteHash}", picture, rect, pivot)
        {
            Outline = new SpriteOutline(
                Array.ConvertAll(record.Vertices, vertex => (vertex - pivot) / Sprite.DefaultPixelsPerUnit),
                Array.ConvertAll(record.Vertices, vertex => (vertex + rect.Min) / picture.Size),
                Array.ConvertAll(record.Triangles, index => (int)index)),
        };
    }

    private static (Texture, Rect) Paint(SpriteRecord record, Texture shared)
    {
        var (left, bottom) = ((int)record.Rect.X, (int)record.Rect.Y);
        record.Paint(shared.Pixels, shared.Width, left, bottom);
        shared.Apply(bottom, (int)record.Rect.Height);
        return (shared, record.Rect);
    }

    // The texels that the rectangle touches, in a texture of their own.
    private (Texture, Rect) PaintAlone(SpriteRecord record)
    {
        var rect = record.Rect;
        var (left, bottom) = ((int)rect.X, (int)rect.Y);
        var (width, height) = ((int)MathF.Ceiling(rect.Right) - left, (int)MathF.Ceiling(rect.Top) - bottom);
        if (Math.Max(width, height) > Texture.MaxSize)
        {
            throw new InvalidDataException($"its rectangle of {width} x {height} is more than a texture's {Texture.MaxSize}");
        }

        // An empty rectangle still gets one texel, which keeps the division by the picture's size
        // defined.
        var picture = new Texture(Math.Max(width, 1), Math.Max(height, 1))
        {
            Name = $"{atlas.Name}/{spriteHash}",
            Filter = TextureFilter.Point,
        };
        record.Paint(picture.Pixels, picture.Width, 0, 0);
        picture.Apply();
        // Keeps the fraction that the cast cut off: X 10.5 and width 20 give left 10, a texture 21
        // wide and a new X of 0.5.
        return (picture, rect with { X = rect.X - left, Y = rect.Y - bottom });
    }
}
