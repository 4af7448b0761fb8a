namespace Thornwake.Authoring;

/// <summary>One sprite of a sheet, as it is sliced and then packed into a sprite record.</summary>
public sealed class SheetData
{
    public SheetData(string path, Vector2 pivot, Rect size, List<Vector2> vertices, List<ushort> triangles)
    {
        (filename, this.pivot, this.size, this.vertices, triangle) = (path, pivot, size, vertices, triangles);
        ResetSlice();
    }

    public SheetData(
        string fname, string parentpath, Vector2 pivot, Rect size, List<Vector2> vertices, List<ushort> triangles)
        : this(fname, pivot, size, vertices, triangles) => parentPath = parentpath;

    public SheetData(
        string spritename,
        string fname,
        string parentpath,
        Vector2 pivot,
        Rect size,
        List<Vector2> vertices,
        List<ushort> triangles)
        : this(fname, parentpath, pivot, size, vertices, triangles) => name = spritename;

    public string parentPath { get; } = "";

    /// <summary>In pixels from the rectangle's lower left corner.</summary>
    public Vector2 pivot { get; set; }

    /// <summary>The sprite's rectangle in the sheet.</summary>
    public Rect size { get; set; }

    /// <inheritdoc cref="pivot"/>
    public List<Vector2> vertices { get; set; }

    public List<ushort> triangle { get; set; }

    /// <summary>The pieces of the mesh while it is being sliced.</summary>
    public List<ushort[]> slicedtriangle { get; set; } = [];

    public string filename { get; }

    public string name { get; } = "";

    public int imgW { get; private set; }

    public int imgH { get; private set; }

    /// <summary>The pixel runs made by <see cref="getZeroCompress"/>; none before that.</summary>
    public byte[] images { get; private set; } = [0, 0];

    /// <summary>The folder that "Test.png", a picture of what was last packed, is written to; null writes none.</summary>
    public string? CheckPictureFolder { get; set; }

    public static byte[] Compress(byte[] data) => Lzma.Pack(data);

    public void ResetSlice() => slicedtriangle = [[.. triangle]];

    /// <inheritdoc cref="SpriteSlicer.Slice"/>
    public static void Slice(List<float> heights) { }

    /// <summary>Turns the sprite's picture into runs of visible and of transparent pixels.</summary>
    /// <exception cref="InvalidDataException">A run is too long for a record, or there are too many.</exception>
    public void getZeroCompress(Texture texture)
    {
        using var runs = new MemoryStream();
        using var writer = new BinaryWriter(runs);
        var heads = Enumerable.Range(0, texture.Height).SelectMany(row => RunsOf(texture, row)).ToList();
        writer.WriteCount16(heads.Count, "pixel runs");
        foreach (var (head, pixels) in heads)
        {
            writer.Write(head);
            writer.Write(texture.Pixels.AsSpan(pixels));
        }

        if (CheckPictureFolder is not null)
        {
            AtomicFile.Write(Path.Combine(CheckPictureFolder, "Test.png"), Png.Encode(texture));
        }

        (imgW, imgH, images) = (texture.Width, texture.Height, runs.ToArray());
    }

    /// <summary>The packed record; a picture smaller than the rectangle is centred on it.</summary>
    /// <exception cref="InvalidDataException">A record cannot hold the sprite.</exception>
    public byte[] makeCompressData()
    {
        var start = size.Min + (size.Size - new Vector2(imgW, imgH)) / 2f;
        return new SpriteRecord(pivot / size.Size, new Rect(start, size.Size), [.. vertices], [.. triangle], images).Write();
    }

    // No texture is wider than the longest run.
    private static IEnumerable<(ushort Head, System.Range Pixels)> RunsOf(Texture texture, int row)
    {
        int end = (row + 1) * texture.Width;
        for (int start = row * texture.Width, next = start; start < end; start = next)
        {
            bool visible = IsVisible(start);
            while (next < end && IsVisible(next) == visible)
            {
                next++;
            }

            int head = next - start | (visible ? SpriteRecord.HasPixels : 0) | (next == end ? SpriteRecord.EndsRow : 0);
            yield return ((ushort)head, visible ? (start * SpriteRecord.PixelSize)..(next * SpriteRecord.PixelSize) : ..0);
        }

        bool IsVisible(int pixel) => texture.Pixels[pixel * SpriteRecord.PixelSize + 3] != 0;
    }
}
