namespace Thornwake.Content;

/// <summary>Builds a smooth sprite set from a map of drawn pictures.</summary>
internal sealed class PictureStep : ContentStep
{
    public override string[] Sources => ["**.pictures.yaml"];

    public override string[] CachedByCode => ["Thornwake.Content/Pictures", "Thornwake.Content/Figures/Sheets"];

    public override void Build(BuildJob job)
    {
        var pictures = job.Bind<Dictionary<string, Picture>>();
        var (pixels, areas) = Pack([.. pictures.Select(entry => (entry.Key, new Cel(entry.Value.Draw(), 0, 0)))]);
        var sheet = new Texture(pixels.Width, pixels.Height, pixels.Pixels) { Filter = TextureFilter.Mipmapped };
        var sprites = pictures.Zip(areas, (picture, area) => new Sprite(picture.Key, sheet, area, area.Size * 0.5f)
        {
            Border = picture.Value.Border * picture.Value.Density,
            PixelsPerUnit = Sprite.DefaultPixelsPerUnit * picture.Value.Density,
        });
        job.Emit(job.Path, SpriteSet.Extension, new SpriteSet(sheet, sprites).Write());
    }

    private static (Texture, IEnumerable<Rect>) Pack(List<(string Name, Cel Cel)> cels)
    {
        // A picture that is alone gets no margin, so that it can be opaque right up to its edges.
        if (cels is [{ Cel.Image: var only }])
        {
            return (only, [new Rect(Vector2.Zero, only.Size)]);
        }

        var packed = SheetPacker.Pack(cels);
        return (packed.Texture, packed.Sprites.Select(sprite => sprite.Rect.Grown(new Vector2(-SheetPacker.Margin))));
    }
}
