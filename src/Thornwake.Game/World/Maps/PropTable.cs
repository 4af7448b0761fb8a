/*
 * Reads the prop table into a dictionary by index and caches the models its kinds need, so that
 * later lookups by MeshKey can find them. Load passes each line through Parse, reports the
 * rejected ones together in one log entry, and then loads models for what was kept. Format writes
 * a line that Parse can take apart again.
 */
using System.Globalization;

namespace Thornwake.Game;

/// <summary>The text that lists the kinds of props, one "index,name,kind,frames,flip" a line.</summary>
public static class PropTable
{
    public const string Folder = "TileTable/";
    public const string DefaultName = "Prop";

    private const int MostFrames = 1024;
    private const int LongestQuote = 60;

    /// <summary>Reads a table under <see cref="Folder"/> and caches the models of its props.</summary>
    public static Dictionary<long, MapObjectDat> Load(string name, meshmodel meshmodels)
    {
        var props = new Dictionary<long, MapObjectDat>();
        string? text = Assets.LoadText(Folder + name);
        if (text is null)
        {
            Log.Error($"Not Found Table:{Folder}{name}");
            return props;
        }

        // The filter also fills the dictionary, so it must run just once, as the spread does. The
        // first line with an index wins; a later one counts as bad.
        string[] bad = [.. text.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries)
            .Where(line => Parse(line) is not { } prop || !props.TryAdd(prop.index, prop))];
        if (bad.Length > 0)
        {
            string first = bad[0][..Math.Min(bad[0].Length, LongestQuote)];
            Log.Error($"Bad file {Folder}{name}: skipped {bad.Length} malformed or repeated lines, first '{first}'");
        }

        // A Prefab's name is a template's, not a model's. A kind without numbering needs one
        // model, whatever its frame count.
        foreach (var prop in props.Values.Where(prop => prop.type != MapObjectDat.Type.Prefab))
        {
            for (int frame = 0; frame < (prop.IsNumbered ? prop.framecount : 1); frame++)
            {
                meshmodels.LoadAndCache(meshmodel.PropFolder + prop.ModelName(frame), prop.isFlip);
            }
        }

        return props;
    }

    /// <summary>The table's line for a prop, without the line feed.</summary>
    public static string Format(MapObjectDat prop)
    {
        // A comma or line break in the name would split it into other fields or lines, and Parse
        // drops a count above the limit.
        if (prop.fileheader.Length == 0 || prop.fileheader.AsSpan().ContainsAny(",\r\n") || prop.framecount > MostFrames)
        {
            throw new InvalidDataException($"a prop table cannot hold '{prop.fileheader}'");
        }

        string kind = prop.type == MapObjectDat.Type.Prefab ? "Prefab" : prop.IsNumbered ? "Loop" : "Still";
        return $"{prop.index},{prop.fileheader},{kind},{prop.framecount},{(prop.isFlip ? "Flip" : "None")}";
    }

    /// <summary>
    /// Empty fields are removed before matching, so "7,,Loop,8,None" has four and fails, while
    /// fields after the fifth are ignored. "7,flag,Loop,8,Flip" gives mirrored models flag-0 to
    /// flag-7. Kinds other than Prefab and Loop become unnumbered props.
    /// </summary>
    private static MapObjectDat? Parse(string line) =>
        line.Split(',', StringSplitOptions.RemoveEmptyEntries) is [var id, var name, var kind, var frames, var flip, ..] &&
        int.TryParse(id, CultureInfo.InvariantCulture, out int index) &&
        int.TryParse(frames, CultureInfo.InvariantCulture, out int count) && count is >= 0 and <= MostFrames
            ? new(index, name, kind == "Prefab" ? MapObjectDat.Type.Prefab : MapObjectDat.Type.Loop, count, flip == "Flip")
            {
                IsNumbered = kind == "Loop",
            }
            : null;
}
