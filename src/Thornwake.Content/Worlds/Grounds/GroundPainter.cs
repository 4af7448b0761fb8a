/*
 * Turns a landscape and one map's plan into a terrain index per pixel, then into tile pictures.
 * The constructor starts from a cover of zeros, the first terrain, and calls Lay for the others in
 * order, so a later one overwrites those before it. Afterwards the cover is only read, by
 * PaintTile and the methods it calls, and MapDraft relies on that when it paints tiles in
 * parallel.
 */
namespace Thornwake.Content;

/// <summary>Works out which terrain lies under each pixel of a map, and paints its tiles.</summary>
/// <remarks>All fine detail repeats with the tiles, so that a map's thousands of cells need few different ones.</remarks>
internal sealed class GroundPainter
{
    public const int Tile = (int)gameSetting.tilewidth;

    private const int PlainVariants = 10;
    private const int MostMarks = 4;

    private readonly Noise noise;
    private readonly Terrain[] terrains;
    private readonly Cel[][] marks;
    private readonly int width;
    private readonly int height;

    // The index of the uppermost terrain at each pixel, from the top row down.
    private readonly byte[] cover;

    public GroundPainter(Ground ground, MapPlan plan)
    {
        (Ground, noise, width, height) = (ground, new Noise(ground.Seed), ground.Columns * Tile, ground.Rows * Tile);
        terrains = [.. ground.Terrains.Values];
        marks = Array.ConvertAll(terrains, terrain => Array.ConvertAll(terrain.Marks, mark => ground.Stamp(mark, terrain.At)));
        cover = new byte[width * height];
        var areas = plan.Areas.ToLookup(area => ground.TerrainIndex(area.Terrain, area.At));
        for (int i = 1; i < terrains.Length; i++)
        {
            Lay(i, areas[i]);
        }
    }

    public Ground Ground { get; }

    /// <summary>
    /// Places past the map wrap to the opposite side, so x = -1 reads the last column and edges
    /// match where maps join.
    /// </summary>
    public int TerrainAt(int x, int y) => cover[Noise.Wrap(y, height) * width + Noise.Wrap(x, width)];

    public Texture PaintTile(int column, int row)
    {
        var tile = new Texture(Tile, Tile);
        int middle = TerrainAt(column * Tile + Tile / 2, row * Tile + Tile / 2);
        for (int i = 0; i < Tile * Tile; i++)
        {
            // Map rows run down and texture rows run up, so the top row of the cell goes to
            // texture row Tile - 1.
            tile[i % Tile, Tile - 1 - i / Tile] = ColorAt(column * Tile + i % Tile, row * Tile + i / Tile);
        }

        // A tile that holds any second colour, such as a bank or a rim, gets no marks. The variant
        // seeds them, so a terrain has at most ten marked looks.
        if (marks[middle].Length > 0 && !tile.Texels.ContainsAnyExcept(terrains[middle].Color.ToRgba32()))
        {
            DrawMarks(tile, marks[middle], noise.Other(middle).Other(noise.Below(PlainVariants, column, row)));
        }

        return tile;
    }

    private static void DrawMarks(Texture tile, Cel[] stamps, Noise chance)
    {
        // Draws one to four stamps. The numbers drawn below are left and bottom edges that keep a
        // stamp inside the tile, and taking off Left and Bottom turns them into its root's place.
        for (int i = chance.Below(MostMarks, 0, -1); i >= 0; i--)
        {
            var stamp = stamps[chance.Below(stamps.Length, i, 0)];
            stamp.DrawOn(
                tile,
                chance.Below(Tile + 1 - stamp.Width, i, 1) - stamp.Left,
                chance.Below(Tile + 1 - stamp.Height, i, 2) - stamp.Bottom);
        }
    }

    private static Color Over(Color under, Color ink) => Color.Lerp(under, ink.WithAlpha(1f), ink.A);

    private void Lay(int index, IEnumerable<Area> areas)
    {
        var (terrain, own) = (terrains[index], noise.Other(index));
        var field = new Field(Ground.Columns, Ground.Rows);
        if (terrain.Patches is { } patches)
        {
            // With the other terrain's noise and the same size the shapes coincide, and a
            // different cover makes them wider or narrower. Patches come before areas, because an
            // area that clears can only take away what is already in the field.
            field.Add(patches, patches.Like is { } other ? noise.Other(Ground.TerrainIndex(other, terrain.At)) : own);
        }

        foreach (var area in areas)
        {
            field.Add(area, Array.ConvertAll(area.Through, Ground.FromCorner), own);
        }

        // Upright streaks push the edge in and out, which reads as blades of grass.
        float[] fray = [.. Enumerable.Range(0, Tile * Tile).Select(i => terrain.Fray / Tile *
            (own.Smooth(new Vector2(i % Tile, i / Tile), new Vector2(1.6f, 4f), new Vector2(Tile)) * 2f - 1f))];
        Parallel.For(0, height, y =>
        {
            for (int x = 0; x < width; x++)
            {
                // The pixels of a slab share the depth at its middle, so no slab is cut; fray is
                // left out there for the same reason.
                float depth = terrain.Joints is null
                    ? field.At(new Vector2(x + 0.5f, y + 0.5f) / Tile) + fray[y % Tile * Tile + x % Tile]
                    : field.At(Pavement.Centre(x, y) / Tile);
                cover[y * width + x] = depth > 0f ? (byte)index : cover[y * width + x];
            }
        });
    }

    private Color ColorAt(int x, int y)
    {
        int index = cover[y * width + x];
        var terrain = terrains[index];
        var color = terrain.Joints is { } joint ? Pavement.Paint(x, y, terrain.Color, joint) : terrain.Color;
        if (EdgeInk(terrain.Bank, -1) is { } bank)
        {
            return Over(color, bank);
        }

        if (EdgeInk(terrain.Ledge, 1) is { } ledge)
        {
            return Over(color, ledge);
        }

        bool atRim = terrain.Rim.A > 0f && (IsOff(-1, 0) || IsOff(1, 0) || IsOff(0, -1) || IsOff(0, 1));
        return atRim ? Over(color, terrain.Rim) : color;

        // Only a lower terrain makes an edge here; where a higher one lies over this, the edge
        // belongs to the higher one's pixels.
        bool IsOff(int right, int down) => TerrainAt(x + right, y + down) < index;

        Color? EdgeInk(Color[] inks, int down)
        {
            for (int i = 0; i < inks.Length; i++)
            {
                // The nearest row comes first: inks[0] goes to the row touching the edge, inks[1]
                // to the next one in.
                if (IsOff(0, down * (i + 1)))
                {
                    return inks[i];
                }
            }

            return null;
        }
    }
}
