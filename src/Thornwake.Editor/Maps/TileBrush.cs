/*
 * Feeds the area painting of its base class with tile numbers. The world stores a tile's id plus
 * one, so Value, Pick and Offer shift by one between the stored number and the id that the palette
 * and the sprite table use. Changes of map or layer go through Offer, which rebuilds the palette
 * and then makes sure that the layer's chosen tile is one it offers.
 */
namespace Thornwake.Editor;

/// <summary>Paints tiles into one of the two layers.</summary>
internal sealed class TileBrush(MapTool tool) : AreaBrush<int>(tool, "Tiles")
{
    private const string OpenMap = "this map";
    private const string WholeSet = "the whole set";

    private readonly IReadOnlyList<Sprite> pictures = Sprite.LoadAll(TileSet.Path);

    private readonly string[] sources =
    [
        OpenMap,
        .. Assets.List(MapFile.Folder, Assets.BinaryExtension).Select(path => path[MapFile.Folder.Length..]),
        WholeSet,
    ];

    /// <summary>
    /// One tile id for each layer, so that going back to a layer finds its last tile again if the
    /// palette still offers it.
    /// </summary>
    private readonly long[] chosen = new long[MapFile.Layers];
    private long[] offered = [];
    private string source = OpenMap;
    private int layer;

    public override bool HasLevels => true;

    protected override int Value => (int)chosen[layer] + 1;

    public override void AddRows(Panel panel)
    {
        base.AddRows(panel);
        panel.Choice([0, 1], () => layer, index => Offer(source, index), index => index == 0 ? "Ground layer" : "Top layer");
        panel.Stepper("Tiles of", sources, () => source, name => Offer(name, layer), name => name);
        panel.Palette(() => offered, id => pictures[(int)id], () => chosen[layer], id => chosen[layer] = id);
        panel.Buttons(("Fill this layer and level", FillAll));
        panel.Keep(ShowGhost);
    }

    public override void OnNewMap()
    {
        // An empty cell's 0 turns into this same id; unless it is offered, Offer replaces it by
        // the first tile of the palette.
        Array.Fill(chosen, -1);
        // A map with no cell above 0 has no tiles of its own to offer. The second source is then
        // the first map in the folder, or the whole set if the folder lists none.
        Offer(World.data.Any(value => value > 0) ? OpenMap : sources[1], layer);
    }

    public override void Pick(Vector3 place)
    {
        long id = Get(World.getTilePoint(place)) - 1;
        if (World.TileSpr.ContainsKey(id) && id != chosen[layer])
        {
            // Set before Offer, which keeps a choice that it finds among the ids offered.
            chosen[layer] = id;
            Offer(OpenMap, layer);
        }
    }

    protected override int Get(Point cell) => World.Block(cell.x, Level, cell.y, layer);

    protected override void Set(Point cell, int value) => World.SetBlock(cell.x, Level, cell.y, value, layer);

    protected override void DrawCursor(Vector3 place)
    {
        // A tile's mesh starts at its near left corner; lifted along the sight, it covers the tile that is there.
        const float Lift = 0.1f;
        var cell = CellAt(place);
        Ghost.Position = TiltedView.Lifted(World.getTilePosition(cell with { z = cell.z + 1 }), Lift);
        base.DrawCursor(place);
    }

    /// <summary>The set has thousands of tiles, so the palette shows those of one map's layer, the commonest first.</summary>
    private void Offer(string map, int inLayer)
    {
        (source, layer) = (map, inLayer);
        int[] cells = map == OpenMap ? World.data : Assets.ReadBinary(MapFile.Folder + map, MapFile.Read)?.data ?? [];
        // The layers lie one after the other: with two layers and 200 numbers, layer 1 is 100 to
        // 199.
        int count = cells.Length / MapFile.Layers;
        offered = map == WholeSet
            ? [.. World.TileSpr.Keys]
            : [.. Commonest(cells.Skip(layer * count).Take(count).Select(value => value - 1L))
                .Where(World.TileSpr.ContainsKey)];
        // With nothing to offer, as when a map reads as null, the choice becomes 0.
        chosen[layer] = offered.Contains(chosen[layer]) ? chosen[layer] : offered.FirstOrDefault();
    }

    /// <summary>
    /// Runs with the panel's refreshers, so the ghost follows a choice made by palette, pick or
    /// layer. An id without a tile leaves the last ghost.
    /// </summary>
    private void ShowGhost()
    {
        if (World.TileSpr.TryGetValue(chosen[layer], out var tile))
        {
            Ghost.GetOrAdd<tempTile>().init(tile);
        }
    }

    private void FillAll()
    {
        // Indices run row by row: in a world 10 wide, 23 is x 3, y 2.
        var cells = Enumerable.Range(0, World.attribute.Length).Select(i => new Point(i % World.worldX, i / World.worldX));
        if (Fill(cells, Value))
        {
            World.RefreshUpdateChunkList();
            Tool.MarkEdited();
        }
    }
}
