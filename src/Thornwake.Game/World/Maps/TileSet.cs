namespace Thornwake.Game;

/// <summary>One tile of the tile set.</summary>
/// <param name="trans">Its id: its place in the set.</param>
/// <param name="tilename">Its sprite's name, which is also its model's.</param>
/// <param name="isSprite">It has no model, so a flat quad of its sprite stands in.</param>
public sealed record TileDat(int trans, string tilename, bool isSprite, bool isFlip = false);

/// <summary>The sprites that the cells of every map refer to.</summary>
public static class TileSet
{
    public const string Path = "tiles/tiles1";

    /// <summary>What the names of the two layers' materials begin with.</summary>
    public const string LayerMaterial = "tiles-layer";

    /// <summary>Lists the tiles by id and caches a mesh for each.</summary>
    public static Dictionary<long, TileDat> Load(meshmodel meshmodels)
    {
        Material?[] layers =
        [
            Assets.Load<Material>($"{meshmodel.MaterialFolder}{LayerMaterial}0"),
            Assets.Load<Material>($"{meshmodel.MaterialFolder}{LayerMaterial}1"),
        ];
        var tiles = new Dictionary<long, TileDat>();
        foreach (var sprite in Sprite.LoadAll(Path))
        {
            bool isSprite = !meshmodels.LoadAndCache(meshmodel.TileFolder + sprite.Name, isFlip: false);
            if (isSprite)
            {
                meshmodels.Cache(sprite.Name, SpritesPool.SpriteToTileMesh(sprite, layers).mesh, layers);
            }

            tiles.Add(tiles.Count, new TileDat(tiles.Count, sprite.Name, isSprite));
        }

        return tiles;
    }
}
