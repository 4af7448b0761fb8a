/*
 * Turns a sheet description and its PNG into a packed atlas and prints a table of the sprites. Run
 * loads the description into the static SpriteSlicer, applies the slices in the order given,
 * combines and packs, and only then writes files. Slice checks names against the loaded sheets, so
 * the loading has to come first.
 */
using System.CommandLine;
using System.Text;

namespace Thornwake.Editor;

/// <summary>Slices the sprites of a sheet and packs them into an atlas, without a window.</summary>
internal sealed class SpritesCommand : EditorCommand
{
    private readonly Option<string[]> slices = new("--slice")
    {
        Description = "Cut every sprite, or the named one, so many pixels below its top; may be repeated",
        HelpName = "[NAME=]PIXELS",
    };

    private readonly Option<string> output =
        new("--out") { Description = "The atlas to write; by default SHEET.bytes", HelpName = "FILE" };

    private readonly Option<string> described =
        new("--describe") { Description = "Also write the sliced sheet's description here", HelpName = "FILE" };

    public SpritesCommand()
        : base(
            "sprites",
            "Slices the sprites of a sheet, re-joins them and packs an atlas; needs no window",
            new("SHEET") { Description = "A .tpsheet description, with its PNG picture of the same name beside it" },
            "scenery" + SheetDescription.Extension)
    {
        Options.Add(slices);
        Options.Add(output);
        Options.Add(described);
    }

    protected override void Run(string path, ParseResult arguments)
    {
        FileFault.Guard(path, SpriteSlicer.LoadFile);
        var sprites = SpriteSlicer.sheets.Count > 0
            ? SpriteSlicer.sheets.Values
            : throw new FileFault($"{path}: it describes no sprite after its {SheetDescription.HeaderLines} header lines");
        var picture = FileFault.Guard(PictureOf(path), file => Png.Decode(File.ReadAllBytes(file)));
        // Faults in slicing, combining and packing are reported against the sheet's path, and no
        // output has been written by then.
        byte[] atlas = FileFault.Guard(path, _ =>
        {
            Array.ForEach(arguments.GetValue(slices) ?? [], Slice);
            SpriteSlicer.Combine();
            return AtlasPacker.Pack(sprites, picture).Write();
        });

        string target = arguments.GetValue(output) ?? Path.ChangeExtension(path, Assets.BinaryExtension);
        FileFault.Guard(target, file => AtomicFile.Write(file, atlas));
        if (arguments.GetValue(described) is { } description)
        {
            FileFault.Guard(
                description, file => AtomicFile.Write(file, Encoding.UTF8.GetBytes(SpriteSlicer.Describe(path))));
        }

        var report = arguments.InvocationConfiguration.Output;
        report.WriteLine(Row("hash", "sprite", "size", "vertices", "triangles"));
        foreach (var (index, sprite) in sprites.Index())
        {
            string size = $"{sprite.size.Width} x {sprite.size.Height}";
            // The triangle list holds three indices for each triangle, so 12 indices are shown as
            // 4.
            report.WriteLine(
                Row(AtlasPacker.FirstHash + index, sprite.name, size, sprite.vertices.Count, sprite.triangle.Count / 3));
        }

        report.WriteLine($"Wrote {target}: {sprites.Count} sprites in {atlas.Length} bytes.");
    }

    protected override void WriteSample(string path)
    {
        // The picture goes first, because Invoke looks only for the description: if copying the
        // picture fails, no description is left behind to make the next run skip the sample.
        base.WriteSample(PictureOf(path));
        base.WriteSample(path);
    }

    private static string Row(object hash, string name, string size, object vertices, object triangles) =>
        $"{hash,4}  {name,-20}{size,9}{vertices,10}{triangles,11}";

    private static string PictureOf(string sheet) => Path.ChangeExtension(sheet, Png.Extension);

    private static void Slice(string wish)
    {
        // The last equals sign splits the wish, so a name may hold one itself: "a=b=12" means 12
        // pixels for "a=b". Without a sign the mark is -1, and the whole wish is read as the
        // number.
        int mark = wish.LastIndexOf('=');
        if (!int.TryParse(wish[(mark + 1)..], out int pixels) ||
            (mark >= 0 && !SpriteSlicer.sheets.ContainsKey(wish[..mark])))
        {
            throw new InvalidDataException($"the slice '{wish}' is not PIXELS, or NAME=PIXELS for one of its sprites");
        }

        // The names are copied into an array, so the loop does not depend on the sheets staying
        // unchanged while they are sliced.
        foreach (string name in mark < 0 ? [.. SpriteSlicer.sheets.Keys] : new[] { wish[..mark] })
        {
            // The user counts pixels downwards from the top, and SheetSlice gets them negated: 40
            // becomes -40.
            SpriteSlicer.SheetSlice(name, -pixels);
        }
    }
}
