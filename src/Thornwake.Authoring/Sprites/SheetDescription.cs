/*
 * Turns sprite lines into SheetData and back. SpriteSlicer skips the header and gives Parse each
 * later line that isn't blank; after re-joining the meshes it passes the old file's lines to
 * Format, which takes only the header from them. The text holds a pivot as a share of the
 * rectangle and SheetData holds it in pixels, so Parse multiplies by the size and Format divides
 * by it.
 */
using System.Globalization;

namespace Thornwake.Authoring;

/// <summary>The text that describes a sheet: header lines, then "name;x;y;w;h; pivot; borders; vertices; triangles".</summary>
public static class SheetDescription
{
    public const string Extension = ".tpsheet";
    public const int HeaderLines = 17;

    /// <summary>
    /// Drops the empty item after a group's closing semicolon; an empty field inside a group
    /// vanishes too, and later items move up.
    /// </summary>
    private const StringSplitOptions Dense = StringSplitOptions.RemoveEmptyEntries;

    /// <summary>The sprite of one line.</summary>
    /// <exception cref="InvalidDataException">The line is malformed.</exception>
    public static SheetData Parse(string line, string sheetName)
    {
        // Spaces part the groups, so a name can hold neither a space nor a semicolon.
        string[][] groups = [.. line.Split(' ', Dense).Select(group => group.Split(';', Dense))];
        if (groups is not [[var name, var x, var y, var width, var height, ..], [_, _, ..], _, [_, ..], [_, ..], ..])
        {
            throw new InvalidDataException("a sprite needs a name and rectangle, a pivot, borders, vertices and triangles");
        }

        var rect = new Rect(Number<int>(x), Number<int>(y), Number<int>(width), Number<int>(height));
        // The leading count is skipped, not compared with what follows.
        List<Vector2> vertices = [.. Whole(groups[3][1..], 2).Select(Pair)];
        List<ushort> triangles = [.. Whole(groups[4][1..], 3).SelectMany(corners => corners).Select(Number<ushort>)];
        // With four vertices the highest index allowed is 3; slicing looks vertices up by these
        // numbers directly.
        if (triangles.Exists(index => index >= vertices.Count))
        {
            throw new InvalidDataException($"'{name}' uses a vertex that it lacks");
        }

        // A pivot of 0.5 on a width of 64 becomes 32.
        return rect is { Width: > 0f, Height: > 0f }
            ? new(name, sheetName, "", rect.Size * Pair(groups[1]), rect, vertices, triangles)
            : throw new InvalidDataException($"'{name}' has no size");
    }

    /// <summary>A whole description; the header is cut or padded to its length, and the borders are zero.</summary>
    public static string Format(IEnumerable<string> header, IEnumerable<SheetData> sprites) => string.Concat(
        header.Concat(Enumerable.Repeat("", HeaderLines)).Take(HeaderLines).Concat(sprites.Select(Format))
            .Select(line => line + "\n"));

    private static string Format(SheetData sprite)
    {
        var (rect, pivot) = (sprite.size, sprite.pivot / sprite.size.Size);
        return $"{sprite.name};" + string.Join(
            "; ",
            Group([rect.X, rect.Y, rect.Width, rect.Height]),
            Group([pivot.X, pivot.Y]),
            Group([0, 0, 0, 0]),
            Group([sprite.vertices.Count, .. sprite.vertices.SelectMany(vertex => new[] { vertex.X, vertex.Y })]),
            Group([sprite.triangle.Count / 3, .. sprite.triangle]));
    }

    private static string Group(float[] numbers) =>
        string.Join(';', numbers.Select(number => number.ToString(CultureInfo.InvariantCulture)));

    /// <summary>
    /// A short last chunk is dropped: seven numbers in pairs give three vertices.
    /// </summary>
    private static IEnumerable<string[]> Whole(string[] items, int size) =>
        items.Chunk(size).Where(some => some.Length == size);

    private static Vector2 Pair(string[] items) => new(Number<float>(items[0]), Number<float>(items[1]));

    /// <summary>
    /// Overflow fails as well, such as 70000 for a ushort; NaN parses as a float, so IsFinite must
    /// reject it.
    /// </summary>
    private static T Number<T>(string text)
        where T : struct, INumber<T> => T.TryParse(text, CultureInfo.InvariantCulture, out var number) && T.IsFinite(number)
        ? number
        : throw new InvalidDataException($"'{text}' is not a number that fits there");
}
