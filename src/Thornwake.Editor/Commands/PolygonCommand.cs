/*
 * Adds the "polygon" command, which decodes a PNG and opens a PolygonTool on it. The output path
 * and the material's name come from the options, or else from the picture's path.
 */
using System.CommandLine;

namespace Thornwake.Editor;

/// <summary>Opens the polygon tool.</summary>
internal sealed class PolygonCommand : EditorCommand
{
    private readonly Option<string> output =
        new("--out") { Description = "The model to save; by default PICTURE.bytes", HelpName = "FILE" };

    private readonly Option<string> material = new("--material")
    {
        Description = "The material that the model names; by default the picture's name",
        HelpName = "NAME",
    };

    public PolygonCommand()
        : base(
            "polygon",
            "Traces a painted picture into a floor, or walls with a roof, and saves a mesh model",
            new("PICTURE") { Description = "A PNG file, painted as the game's camera sees the world" },
            "watchpost.png")
    {
        Options.Add(output);
        Options.Add(material);
    }

    /// <summary>
    /// For art/tower.png the material is named tower, and the model goes beside the picture with
    /// its extension changed. The picture is decoded before the window opens, so a bad one is
    /// reported without it.
    /// </summary>
    protected override void Run(string path, ParseResult arguments) => Show(new PolygonTool(
        arguments.GetValue(output) ?? Path.ChangeExtension(path, Assets.BinaryExtension),
        FileFault.Guard(path, file => Png.Decode(File.ReadAllBytes(file))),
        arguments.GetValue(material) ?? Path.GetFileNameWithoutExtension(path)));
}
