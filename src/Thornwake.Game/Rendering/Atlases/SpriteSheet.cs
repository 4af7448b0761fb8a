namespace Thornwake.Game;

/// <summary>One sprite of an atlas, kept packed until it is first asked for.</summary>
public sealed class SpriteSheet(Texture atlas, int spriteHash)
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
            sprite = Unpack(SpriteRecord.Read(data, atlas.Width));
        }
        catch (InvalidDataException error)
        {
            isDamaged = true;
            Assets.Refuse($"{atlas.Name}{Assets.BinaryExtension}, sprite {spriteHash}", error.Message);
        }

        data = null;
    }

    private Sprite Unpack(SpriteRecord record)
    {
        var rect = record.Rect;
        var pivot = record.Pivot * rect.Size;
        record.Paint(atlas.Pixels, atlas.Width);
        atlas.Apply((int)rect.Y, (int)rect.Height);
        return new Sprite($"{spriteHash}", atlas, rect, pivot)
        {
            Outline = new SpriteOutline(
                Array.ConvertAll(record.Vertices, vertex => (vertex - pivot) / Sprite.DefaultPixelsPerUnit),
                Array.ConvertAll(record.Vertices, vertex => (vertex + rect.Min) / atlas.Size),
                Array.ConvertAll(record.Triangles, index => (int)index)),
        };
    }
}
