/*
 * Numbers the drawings that maps use, so that equal ones share one sprite. Add turns a draft into
 * a map file of numbers, and ValueOf looks each drawing up or appends it to the list that the maps
 * share. Pack has to follow the last Add, since a drawing added later would have a number but no
 * sprite.
 */
namespace Thornwake.Content;

/// <summary>Gives each different drawing of a cell its place in the tile set.</summary>
internal sealed class TileCatalogue
{
    private readonly Dictionary<string, int> values = [];
    private readonly List<(string Name, Cel Cel)> tiles = [];

    /// <summary>The map of a draft's cells, without props.</summary>
    public MapFile Add(string name, MapDraft draft)
    {
        const int Half = GroundPainter.Tile / 2;
        var map = new MapFile(draft.Ground.Columns, 1, draft.Ground.Rows) { PropTableName = PropTable.DefaultName };
        foreach (var (cell, tile) in draft.Tiles.Index())
        {
            map.data[cell] = ValueOf(name, new Cel(tile, -Half, -Half), Extruded);
            // Decals follow the ground in the same array: with 100 cells, the decal of cell 5 is
            // at 105.
            map.data[draft.Tiles.Length + cell] = draft.Decals[cell] is { } decal ? ValueOf(name, decal, Padded) : 0;
        }

        return map;
    }

    /// <summary>Every drawing was given a border for filtering to reach into, which its sprite leaves out.</summary>
    public SpriteSet Pack()
    {
        var packed = SheetPacker.Pack(tiles);
        var inset = new Vector2(1 + SheetPacker.Margin);
        return new(packed.Texture, packed.Sprites.Select(sprite => new Sprite(
            sprite.Name,
            packed.Texture,
            Rect.Between(sprite.Rect.Min + inset, sprite.Rect.Max - inset),
            sprite.Pivot - inset)));
    }

    private static Cel Extruded(Cel tile)
    {
        var image = new Texture(tile.Width + 2, tile.Height + 2);
        for (int i = 0; i < image.Texels.Length; i++)
        {
            var (y, x) = Math.DivRem(i, image.Width);
            // Clamping repeats the edge: for a tile 32 wide, columns 0 and 1 both read column 0,
            // and column 33 reads 31.
            image.Texels[i] =
                tile.Image.Texels[Math.Clamp(y - 1, 0, tile.Height - 1) * tile.Width + Math.Clamp(x - 1, 0, tile.Width - 1)];
        }

        return new(image, tile.Left - 1, tile.Bottom - 1);
    }

    private static Cel Padded(Cel decal) => decal.Cropped(decal.Left - 2, decal.Bottom - 2, decal.Width + 4, decal.Height + 4);

    private int ValueOf(string map, Cel cel, Func<Cel, Cel> addBorder)
    {
        string key = $"{cel.Left} {cel.Bottom} {cel.Width} {Convert.ToBase64String(cel.Image.Pixels)}";
        // Numbers start at 1, as 0 means no decal, but names count from 0: the first drawing, from
        // map "a", is number 1 and named "a_0".
        if (values.TryAdd(key, tiles.Count + 1))
        {
            tiles.Add(($"{map}_{tiles.Count}", addBorder(cel)));
        }

        return values[key];
    }
}
