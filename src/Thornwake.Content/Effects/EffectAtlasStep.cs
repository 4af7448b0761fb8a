namespace Thornwake.Content;

/// <summary>Draws the effect pictures into one sprite set, where the frames of a picture share its name.</summary>
internal sealed class EffectAtlasStep : ContentStep
{
    public override string[] Sources => ["fx/*.pictures.yaml"];

    public override string[] CachedByCode => ["Thornwake.Content/Effects", "Thornwake.Content/Figures"];

    public override void Build(BuildJob job) =>
        job.Emit(job.Path, SpriteSet.Extension, SheetPacker.Pack(job.Bind<PictureSet>().Draw()).Write());
}

/// <summary>Effect pictures by name, and the ramps they are drawn in.</summary>
public sealed class PictureSet
{
    public Palette Palette { get; set; } = new();

    public Dictionary<string, PictureSource> Pictures { get; set; } = [];

    public List<(string Name, Cel Cel)> Draw() =>
        [.. Pictures.SelectMany(picture => picture.Value.Draw(Palette).Select(cel => (picture.Key, cel)))];
}
