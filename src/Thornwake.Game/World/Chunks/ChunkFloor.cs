namespace Thornwake.Game;

/// <summary>The lowest tiles of a chunk as one picture on one quad, for a chunk whose floor is flat and has no gaps.</summary>
/// <remarks>A software rasteriser paints that in half the time of hundreds of small quads, and it looks the same.</remarks>
public sealed class ChunkFloor
{
    private const int TileWidth = (int)gameSetting.tilewidth;
    private const int TileHeight = (int)gameSetting.tileheight;
    private const int CornersPerTile = 6;

    // Row by row from the near left corner.
    private readonly Sprite[] tiles;
    private readonly int size;

    private ChunkFloor(Sprite[] tiles, int size)
    {
        (this.tiles, this.size) = (tiles, size);
        var (near, far) = (TileGrid.Corner(0, 0, size), TileGrid.Corner(size, 0, 0));
        Quad.SetVertices(
            [far.WithX(near.X), far, near, near.WithX(far.X)], [Vector2.UnitY, Vector2.One, Vector2.Zero, Vector2.UnitX]);
        Quad.SetTriangles([0, 1, 2, 2, 1, 3]);
    }

    public Mesh Quad { get; } = new();

    /// <summary>Holds the picture, which is put together when it is first drawn.</summary>
    public PropertyBlock Picture => field ??= Paint();

    /// <summary>Stands in for the first submesh of a chunk; null unless that is a whole floor of plain tiles.</summary>
    public static ChunkFloor? Of(Mesh mesh, Dictionary<long, TileDat> tileSet, IChunkSource map, Point3 first)
    {
        var (size, sprites) = (map.chunkSize, Sprite.LoadAll(TileSet.Path));
        var tiles = new Sprite[size * size];
        for (int i = 0; i < tiles.Length; i++)
        {
            int id = map.Block(first.x + i % size, first.y, first.z + size - 1 - i / size, layer: 0) - 1;
            if (tileSet.GetValueOrDefault(id) is not { isSprite: true } ||
                sprites.ElementAtOrDefault(id) is not { Rect: { Width: TileWidth, Height: TileHeight } } sprite)
            {
                return null;
            }

            tiles[i] = sprite;
        }

        return mesh.Triangles().Length == tiles.Length * CornersPerTile ? new ChunkFloor(tiles, size) : null;
    }

    private PropertyBlock Paint()
    {
        var picture = new Texture(size * TileWidth, size * TileHeight);
        for (int i = 0; i < tiles.Length; i++)
        {
            var (sheet, source) = (tiles[i].Texture, tiles[i].Rect);
            for (int row = 0; row < TileHeight; row++)
            {
                sheet.Texels.Slice(((int)source.Y + row) * sheet.Width + (int)source.X, TileWidth)
                    .CopyTo(picture.Texels[((i / size * TileHeight + row) * picture.Width + i % size * TileWidth)..]);
            }
        }

        var block = new PropertyBlock();
        block.SetTexture(Material.BaseMap, picture);
        return block;
    }
}
