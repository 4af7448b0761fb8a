/*
 * Turns a set of sprites that share one texture into bytes and back, and looks sprites up by name.
 * Read and Write mirror each other field by field: a count, one entry per sprite, then the
 * texture, which takes up the rest of the data. Both the list and the name lookup are filled once,
 * in the constructor.
 */
namespace Thornwake.Engine;

/// <summary>A texture with its sprites in authored order.</summary>
public sealed class SpriteSet : IAsset<SpriteSet>
{
    /// <summary>
    /// Eleven floats take 44 bytes, which leaves 4 for the name.
    /// </summary>
    private const int SmallestEntry = 48;

    private readonly Dictionary<string, Sprite> byName = new(StringComparer.OrdinalIgnoreCase);

    public SpriteSet(Texture texture, IEnumerable<Sprite> sprites)
    {
        Texture = texture;
        Sprites = [.. sprites];
        foreach (var sprite in Sprites)
        {
            // A duplicate name keeps the earlier sprite here; the later one can be reached only
            // through Sprites.
            byName.TryAdd(sprite.Name, sprite);
        }
    }

    public static string Extension => ".sprites";

    public Texture Texture { get; }

    public IReadOnlyList<Sprite> Sprites { get; }

    public static SpriteSet Read(byte[] data, string path)
    {
        var reader = new ByteReader(data);
        var entries = new (string Name, Rect Rect, Vector2 Pivot, Vector4 Border, float Scale)[reader.Count(SmallestEntry)];
        for (int i = 0; i < entries.Length; i++)
        {
            // Operands are read left to right, so their order must match the order in Write.
            entries[i] = (reader.String(), new Rect(reader.Vector2(), reader.Vector2()), reader.Vector2(),
                new Vector4(reader.Vector3(), reader.Float()), reader.Float());
        }

        var texture = Texture.Read(reader, path);
        var bounds = new Rect(Vector2.Zero, texture.Size);
        foreach (var (name, rect, _, _, _) in entries)
        {
            // Written as a negated conjunction so that NaN fails too. Edges are inclusive: in a
            // texture 64 wide, X 48 with width 16 passes, and width 17 throws.
            if (!(rect.Width >= 0 && rect.Height >= 0 && rect.X >= 0 && rect.Y >= 0 && rect.Right <= bounds.Right && rect.Top <= bounds.Top))
            {
                throw new InvalidDataException($"the sprite '{name}' lies outside its {texture.Width} x {texture.Height} texture");
            }
        }

        return new(texture, entries.Select(entry => new Sprite(entry.Name, texture, entry.Rect, entry.Pivot)
        {
            Border = entry.Border,
            PixelsPerUnit = entry.Scale,
        }));
    }

    /// <summary>The first sprite of a name, ignoring case.</summary>
    public Sprite? Find(string name) => byName.GetValueOrDefault(name);

    /// <summary>The built file. Outlines are not stored: a loaded sprite covers its rectangle.</summary>
    public byte[] Write()
    {
        using var file = new MemoryStream();
        var writer = new BinaryWriter(file);
        writer.Write(Sprites.Count);
        foreach (var sprite in Sprites)
        {
            var (rect, pivot, border) = (sprite.Rect, sprite.Pivot, sprite.Border);
            writer.WriteText(sprite.Name);
            writer.WriteFloats(rect.X, rect.Y, rect.Width, rect.Height, pivot.X, pivot.Y);
            writer.WriteFloats(border.X, border.Y, border.Z, border.W, sprite.PixelsPerUnit);
        }

        // Has to come last, since reading a texture consumes all remaining bytes.
        Texture.Write(writer);
        return file.ToArray();
    }
}
