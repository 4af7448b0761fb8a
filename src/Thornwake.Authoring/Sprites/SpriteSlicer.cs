namespace Thornwake.Authoring;

/// <summary>Cuts the meshes of a sheet's sprites along level lines, and joins the pieces again with few triangles.</summary>
public static partial class SpriteSlicer
{
    /// <summary>The sprites of the loaded sheet by name, in the description's order.</summary>
    [PerRun] public static readonly OrderedDictionary<string, SheetData> sheets = [];

    /// <summary>Reads the description that lies beside the data folder.</summary>
    public static void Load(string sheetName) => LoadFile(PathOf(sheetName));

    /// <exception cref="InvalidDataException">A line is malformed or repeats a name; those before it are loaded.</exception>
    public static void LoadFile(string path)
    {
        string[] lines = File.ReadAllLines(path);
        sheets.Clear();
        foreach (var (number, line) in lines.Index().Skip(SheetDescription.HeaderLines)
            .Where(line => line.Item.Trim() != ""))
        {
            try
            {
                var sprite = SheetDescription.Parse(line, Path.GetFileNameWithoutExtension(path));
                if (!sheets.TryAdd(sprite.name, sprite))
                {
                    throw new InvalidDataException($"'{sprite.name}' is described twice");
                }
            }
            catch (InvalidDataException fault)
            {
                throw new InvalidDataException($"line {number + 1}: {fault.Message}");
            }
        }
    }

    /// <summary>Re-joins every sprite, and gives the description of the result under the header of the sheet's own.</summary>
    public static string Save(string sheetName) => Describe(PathOf(sheetName));

    /// <inheritdoc cref="Save"/>
    public static string Describe(string path)
    {
        Combine();
        return SheetDescription.Format(File.ReadAllLines(path), sheets.Values);
    }

    /// <inheritdoc cref="SheetSlice(SheetData, float)"/>
    public static void SheetSlice(string name, float y)
    {
        if (sheets.TryGetValue(name, out var sheet))
        {
            SheetSlice(sheet, y);
        }
    }

    /// <summary>Slices at each height, then re-joins.</summary>
    public static void SheetSlice(SheetData sheet, List<float> heights)
    {
        heights.ForEach(y => SheetSlice(sheet, y));
        Combine(sheet);
    }

    /// <summary>Parts every piece that a level line runs through; the halves go to the end of the list.</summary>
    /// <param name="y">Pixels above the top of the sprite's rectangle, so negative within it.</param>
    public static void SheetSlice(SheetData sheet, float y)
    {
        float height = (int)sheet.size.Height + y;
        foreach (ushort[] piece in sheet.slicedtriangle.ToArray())
        {
            List<ushort> up = [], down = [];
            foreach (ushort[] corners in piece.Chunk(3).SelectMany(whole => Cut(sheet, whole, height).Chunk(3)))
            {
                InsertTriangle(up, down, corners[0], corners[1], corners[2], sheet, height);
            }

            if (up.Count > 0 && down.Count > 0)
            {
                sheet.slicedtriangle.Remove(piece);
                sheet.slicedtriangle.AddRange([[.. down], [.. up]]);
            }
        }
    }

    /// <summary>Adds a triangle to the upper list if none of it is below a height, or else to the lower.</summary>
    public static void InsertTriangle(
        List<ushort> up, List<ushort> down, ushort a, ushort b, ushort c, SheetData sheet, float height) =>
        (new[] { a, b, c }.All(corner => sheet.vertices[corner].Y >= height) ? up : down).AddRange([a, b, c]);

    /// <inheritdoc cref="InsertTriangle(List{ushort}, List{ushort}, ushort, ushort, ushort, SheetData, float)"/>
    public static void InsertTriangle(
        List<ushort> up, List<ushort> down, ushort a, ushort b, ushort c, string name, float height) =>
        InsertTriangle(up, down, a, b, c, sheets[name], height);

    /// <summary>Has no effect: slicing cuts meshes, and leaves the picture whole.</summary>
    public static void Slice(Texture texture, Dictionary<string, List<float>> heights) { }

    private static string PathOf(string sheetName) => $"{AuthoringFolder.Data}/../{sheetName}{SheetDescription.Extension}";

    /// <summary>The triangles that replace one, so that none reaches across a height.</summary>
    private static ushort[] Cut(SheetData sheet, ushort[] triangle, float height)
    {
        var (u, v, w) = (triangle[0], triangle[1], triangle[2]);
        return (Crossing(u, v), Crossing(v, w), Crossing(w, u)) switch
        {
            ({ } uv, { } vw, _) => [u, uv, w, w, uv, vw, uv, v, vw],
            ({ } uv, _, { } wu) => [u, uv, wu, uv, v, wu, v, w, wu],
            (_, { } vw, { } wu) => [v, vw, u, vw, wu, u, vw, w, wu],
            ({ } uv, _, _) => [u, uv, w, uv, v, w],
            (_, { } vw, _) => [u, v, vw, u, vw, w],
            (_, _, { } wu) => [u, v, wu, v, w, wu],
            _ => triangle,
        };

        ushort? Crossing(ushort from, ushort to)
        {
            // Always from the lower end, so that the triangles on both sides of an edge get the very same point.
            var (low, high) = (sheet.vertices[from], sheet.vertices[to]);
            (low, high) = low.Y < high.Y ? (low, high) : (high, low);
            if (low.Y >= height || high.Y <= height)
            {
                return null;
            }

            sheet.vertices.Add(new(low.X + (high.X - low.X) * (height - low.Y) / (high.Y - low.Y), height));
            return sheet.vertices.Count <= ushort.MaxValue
                ? (ushort)(sheet.vertices.Count - 1)
                : throw new InvalidDataException($"slicing gives '{sheet.name}' too many vertices");
        }
    }
}
