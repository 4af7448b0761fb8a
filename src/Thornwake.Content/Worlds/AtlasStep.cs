/*
 * Draws the still of each listed prop, packs them on one sheet to settle their rectangles and
 * outlines, then writes each sprite's pixels as a compressed record under the prop's number. Of
 * the sheet's texture only the longer side is kept.
 */
using Thornwake.Authoring;

namespace Thornwake.Content;

/// <summary>Builds a packed sprite atlas, named by its hash, from props listed by theirs.</summary>
internal sealed class AtlasStep : ContentStep
{
    public override string[] Sources => [SpriteAtlasFile.Folder + "*.yaml"];

    public override void Build(BuildJob job)
    {
        var source = job.Bind<AtlasSource>();
        var cels = Binder.All(source.Sprites.Values, prop => prop.DrawStill(source.Palette));
        var sheet = SheetPacker.Pack([.. cels.Select(cel => ("", cel))]);
        // Sprites and drawings are matched by position alone, as the names are all empty, so
        // neither sequence may be reordered.
        var records = sheet.Sprites.Zip(cels, Pack);
        var atlas = new SpriteAtlasFile(
            Math.Max(sheet.Texture.Width, sheet.Texture.Height), source.Sprites.Keys.Zip(records).ToDictionary());
        job.Emit(job.Path, Assets.BinaryExtension, atlas.Write());
    }

    private static byte[] Pack(Sprite sprite, Cel cel)
    {
        var sheet = new SheetData(
            sprite.Name,
            sprite.Pivot,
            sprite.Rect,
            [.. sprite.Outline.Vertices.Select(vertex => Vector2.Round(vertex * sprite.PixelsPerUnit + sprite.Pivot))],
            [.. sprite.Outline.Triangles.Select(index => (ushort)index)]);
        // A drawing counts pixels from its root, so a pivot of (8, 2) puts the crop's corner at
        // (-8, -2).
        var (corner, size) = (-sprite.Pivot, sprite.Rect.Size);
        sheet.getZeroCompress(cel.Cropped((int)corner.X, (int)corner.Y, (int)size.X, (int)size.Y).Image);
        return sheet.makeCompressData();
    }

    /// <summary>The sprites of one atlas.</summary>
    private sealed record AtlasSource(Palette Palette, Dictionary<int, Prop> Sprites);
}
