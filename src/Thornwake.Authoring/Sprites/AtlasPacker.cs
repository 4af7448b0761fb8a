namespace Thornwake.Authoring;

/// <summary>Packs the sprites of a sheet into an atlas, each where it is in the sheet.</summary>
public static class AtlasPacker
{
    /// <summary>The hash of the first sprite; the others count on from it.</summary>
    public const int FirstHash = 1;

    /// <exception cref="InvalidDataException">A sprite leaves the picture, or the format cannot hold it.</exception>
    public static SpriteAtlasFile Pack(IEnumerable<SheetData> sprites, Texture picture) => new(
        Math.Max(picture.Width, picture.Height),
        sprites.Index().ToDictionary(sprite => FirstHash + sprite.Index, sprite => Record(sprite.Item, picture)));

    private static byte[] Record(SheetData sprite, Texture picture)
    {
        var rect = sprite.size;
        if (rect.X < 0f || rect.Y < 0f || rect.Right > picture.Width || rect.Top > picture.Height)
        {
            throw new InvalidDataException($"'{sprite.name}' leaves the picture of {picture.Width} x {picture.Height}");
        }

        var image = new Texture((int)rect.Width, (int)rect.Height);
        for (int row = 0; row < image.Height; row++)
        {
            picture.Texels.Slice(((int)rect.Y + row) * picture.Width + (int)rect.X, image.Width)
                .CopyTo(image.Texels[(row * image.Width)..]);
        }

        sprite.getZeroCompress(image);
        return sprite.makeCompressData();
    }
}
