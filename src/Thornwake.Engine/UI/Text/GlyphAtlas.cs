namespace Thornwake.Engine;

/// <summary>The fields of the characters drawn lately, packed in shelves into one single-channel picture.</summary>
public sealed class GlyphAtlas(IGlyphDevice device)
{
    public const int Side = 2048;

    private readonly Dictionary<(Font, int), Entry> entries = [];
    private (int X, int Y, int Height) shelf;
    private (int First, int End) changedRows = (Side, 0);

    /// <summary>Rows from the bottom up.</summary>
    public byte[] Pixels { get; } = new byte[Side * Side];

    /// <summary>Set once a character found no room; it stays blank until <see cref="Clear"/>.</summary>
    internal bool IsFull { get; private set; }

    /// <summary>The rows written since the last call, for a device to upload.</summary>
    public (int First, int Count) TakeChangedRows()
    {
        var (first, end) = changedRows;
        changedRows = (Side, 0);
        return (first, Math.Max(end - first, 0));
    }

    internal Entry Get(Font font, int codePoint)
    {
        if (!entries.TryGetValue((font, codePoint), out var entry))
        {
            entries[(font, codePoint)] = entry = device.Shape(font, codePoint) is { } field ? Pack(field) : default;
        }

        return entry;
    }

    internal void Clear()
    {
        entries.Clear();
        shelf = default;
        IsFull = false;
    }

    private Entry Pack(GlyphField field)
    {
        if (shelf.X + field.Width > Side)
        {
            shelf = (0, shelf.Y + shelf.Height, 0);
        }

        var (x, y, height) = shelf;
        if (y + field.Height > Side)
        {
            IsFull = true;
            return default;
        }

        for (int row = 0; row < field.Height; row++)
        {
            field.Distances.AsSpan(row * field.Width, field.Width).CopyTo(Pixels.AsSpan((y + row) * Side + x));
        }

        shelf = (x + field.Width, y, Math.Max(height, field.Height));
        changedRows = (Math.Min(changedRows.First, y), Math.Max(changedRows.End, y + field.Height));
        return new(new Rect(x, y, field.Width, field.Height), field.Origin);
    }

    /// <summary>Where a character's field lies; the area is empty for one without ink.</summary>
    internal readonly record struct Entry(Rect Area, Vector2 Origin);
}
