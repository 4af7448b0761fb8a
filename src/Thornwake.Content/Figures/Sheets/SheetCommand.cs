/*
 * Loads the named figures and icon sets, lays their drawings out on one ContactSheet and writes it
 * as a PNG. Run takes a name with a slash for an icon set; any other is split at its plus signs
 * into layers, which AddFigure stacks pose by pose. The picture is written after the last name has
 * loaded, so a missing source stops the command before the output is touched.
 */
using System.CommandLine;

namespace Thornwake.Content;

/// <summary>Writes a contact sheet of figures and icon sets.</summary>
internal sealed class SheetCommand : ContentCommand
{
    private const int PictureWidth = 1600;

    private readonly Argument<string[]> names = new("names")
    {
        Description = "Figures (dewslime), layers of one figure (lower+rowan+sword_front) or icon sets (icons/items)",
        Arity = ArgumentArity.OneOrMore,
    };

    private readonly Option<string> output =
        new("--out") { Description = "The picture", DefaultValueFactory = _ => "sheet.png" };

    private readonly Option<int> zoom = new("--zoom") { DefaultValueFactory = _ => 3 };
    private readonly Option<string> ground = new("--ground") { DefaultValueFactory = _ => "35573f" };
    private readonly Option<string[]> clips = new("--clip") { Description = "Show only this clip; may be repeated" };
    private readonly Option<bool> still = new("--still") { Description = "Show only the first pose of each clip" };

    public SheetCommand()
        : base("sheet", "Writes a contact sheet of figures or icon sets")
    {
        Arguments.Add(names);
        foreach (var option in (Option[])[output, zoom, ground, clips, still])
        {
            Options.Add(option);
        }
    }

    protected override void Run(ParseResult arguments)
    {
        var sources = new SourceFolder(SourceRoot(arguments));
        int enlargement = Math.Clamp(arguments.GetValue(zoom), 1, 16);
        // The sheet is laid out before enlargement, so the width is divided first: 1600 at zoom 3
        // gives 533, and a picture 1599 wide.
        var sheet = new ContactSheet(PictureWidth / enlargement);
        // Loaded even when only icon sets are named, so the shadow source must exist for every
        // run.
        var ovals = Load<GroundShadows>(sources, FigureStep.SheetFolder + GroundShadows.Sheet);
        foreach (string name in arguments.GetRequiredValue(names))
        {
            if (name.Contains('/'))
            {
                Load<IconSet>(sources, name + ".icons").Draw().ForEach(icon => sheet.Add(icon.Cel));
                sheet.EndRow();
            }
            else
            {
                var layers = name.Split('+').Select(layer => Load<Figure>(sources, SpriteAnimationFile.Folder + layer));
                AddFigure(sheet, [.. layers], ovals, arguments.GetValue(clips) ?? [], arguments.GetValue(still));
            }
        }

        // The option's text is bound like a YAML value, so it takes the same notation as colours
        // in the sources, and its location carries the option's name.
        var color = new Binder().Bind<Color>(new YamlText(new Location(ground.Name), arguments.GetRequiredValue(ground)));
        File.WriteAllBytes(arguments.GetRequiredValue(output), sheet.ToPng(color, enlargement));
    }

    /// <summary>
    /// FindFile takes the path without its extension while Load needs it. Looking first turns a
    /// mistyped name into a content error that names the file.
    /// </summary>
    private static T Load<T>(SourceFolder sources, string path) => sources.FindFile(path) is null
        ? throw new ContentException(new Location(path + SourceFolder.Extension), "there is no such file")
        : new Binder().Bind<T>(sources.Load(path + SourceFolder.Extension));

    /// <summary>A layer that lacks a clip shows the start of its first, as legs do while the body attacks.</summary>
    private static void AddFigure(ContactSheet sheet, Figure[] layers, GroundShadows ovals, string[] wanted, bool isStill)
    {
        var drawn = Array.ConvertAll(layers, layer => layer.Draw());
        var shadows = layers.Where(layer => layer.Shadow > 0).Select(layer => ovals.Draw(layer.Shadow)).ToList();
        // Where layers share a clip name, the first layer's clip is kept, so its pose count
        // decides how many drawings appear: with 4 poses in the first and 6 in the second, 4 are
        // shown.
        var shown = layers.SelectMany(layer => layer.Clips).DistinctBy(clip => clip.Key)
            .Where(clip => wanted.Length == 0 || wanted.Contains(clip.Key));
        // Stops at the layer with the fewest views, since each view indexes into every layer.
        for (int view = 0; view < drawn.Min(views => views.Length); view++)
        {
            foreach (var (name, clip) in shown)
            {
                for (int pose = 0; pose < (isStill ? 1 : clip.Poses); pose++)
                {
                    var cels = drawn.Select(views =>
                        views[view].GetValueOrDefault(name)?.ElementAtOrDefault(pose) ?? views[view].Values.First()[0]);
                    sheet.Add(Cel.Stacked([.. shadows, .. cels]));
                }
            }

            // Each view normally ends its row. With still poses the row stays open, so further
            // views, and even the next name, continue on it.
            if (!isStill)
            {
                sheet.EndRow();
            }
        }
    }
}
