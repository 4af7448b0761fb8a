namespace Thornwake.Content;

/// <summary>One landscape. Its maps share their size and their patches, so any two join without a seam.</summary>
/// <remarks>Lengths are in tiles, and places are measured from a map's centre with y up the screen.</remarks>
internal sealed class Ground
{
    public int Seed { get; set; }

    public int Columns { get; set; } = 64;

    public int Rows { get; set; } = 64;

    /// <summary>The colours of marks and decals, by letter.</summary>
    public Dictionary<string, Color> Inks { get; set; } = [];

    /// <summary>The first lies everywhere, and each of the others over those before it.</summary>
    public required Dictionary<string, Terrain> Terrains { get; set; }

    /// <summary>Small drawings that lie flat, in the second tile layer.</summary>
    public List<Scatter> Decals { get; set; } = [];

    /// <summary>Props on all its maps, after those of the map itself.</summary>
    public List<Scatter> Scatter { get; set; } = [];

    public required Dictionary<string, MapPlan> Maps { get; set; }

    public Vector2 Size => new(Columns, Rows);

    /// <summary>Turns a written place into tiles from the left top corner.</summary>
    public Vector2 FromCorner(Vector2 place) => Size / 2f + place.WithY(-place.Y);

    public int TerrainIndex(string name, Location at) => Terrains.Keys.ToList().IndexOf(name) is >= 0 and var index
        ? index
        : throw new ContentException(at, $"there is no terrain '{name}'");

    /// <summary>Draws rows of ink letters, top first and parted by '/'; '.' is clear. Its root is its middle.</summary>
    public Cel Stamp(string text, Location at)
    {
        string[] rows = text.Split('/');
        var image = new Texture(Math.Max(rows.Max(row => row.Length), 1), rows.Length);
        foreach (var (y, row) in rows.Reverse().Index())
        {
            foreach (var (x, letter) in row.Index().Where(cell => cell.Item != '.'))
            {
                image[x, y] = Inks.TryGetValue($"{letter}", out var ink)
                    ? ink
                    : throw new ContentException(at, $"there is no ink '{letter}'");
            }
        }

        return new(image, -image.Width / 2, -image.Height / 2);
    }
}

/// <summary>One kind of surface: where it lies, and how it and its edge look.</summary>
internal sealed class Terrain
{
    public Location At { get; set; }

    public required Color Color { get; set; }

    public Patches? Patches { get; set; }

    /// <summary>How many pixels deep its edge is frayed into blades.</summary>
    public float Fray { get; set; } = 2.5f;

    /// <summary>Laid over the rows below its upper edge, as if it were sunk.</summary>
    public Color[] Bank { get; set; } = [];

    /// <summary>Laid over the rows above its lower edge, as if it were raised.</summary>
    public Color[] Ledge { get; set; } = [];

    /// <summary>Laid over its outermost pixels.</summary>
    public Color Rim { get; set; }

    /// <summary>Makes it a pavement of slabs, with joints of this colour.</summary>
    public Color? Joints { get; set; }

    /// <summary>Stamps, a few of which are drawn into each of its plain tiles.</summary>
    public string[] Marks { get; set; } = [];
}

/// <summary>Irregular patches, each about so many tiles across, that cover a share of the map.</summary>
/// <param name="Like">A terrain whose patches these surround or lie within, given the same size.</param>
internal sealed record Patches(float Size, float Cover, string? Like = null);

/// <summary>What one map adds to its landscape.</summary>
internal sealed class MapPlan
{
    public List<Area> Areas { get; set; } = [];

    /// <summary>Places by prop; "oak.2" names the second of a prop's turns.</summary>
    public Dictionary<string, Vector2[]> Place { get; set; } = [];

    public List<Scatter> Scatter { get; set; } = [];

    public Location At { get; set; }
}

/// <summary>A terrain laid along a smooth line, around a point or over a box. It wraps round the map's edges.</summary>
internal sealed class Area
{
    public Location At { get; set; }

    public required string Terrain { get; set; }

    public Vector2[] Through { get; set; } = [Vector2.Zero];

    /// <summary>Half the size of a box around each point of the line.</summary>
    public Vector2 Box { get; set; }

    public float Radius { get; set; }

    /// <summary>How far its edge wanders.</summary>
    public float Wander { get; set; } = 1f;

    /// <summary>Takes the terrain away instead.</summary>
    public bool Clears { get; set; }
}

/// <summary>Things strewn over a map.</summary>
internal sealed class Scatter
{
    public Location At { get; set; }

    /// <summary>Props by name, or for decals stamps.</summary>
    public required string[] Of { get; set; }

    /// <summary>How many are strewn on a map, if there is room.</summary>
    public required int Count { get; set; }

    /// <summary>The terrains they may lie on; none means any.</summary>
    public string[] On { get; set; } = [];

    /// <summary>The radius that each keeps free of other props and of other terrains.</summary>
    public float Room { get; set; } = 0.4f;

    /// <summary>Gathers them in patches.</summary>
    public Patches? Patches { get; set; }

    /// <summary>Left, bottom, right and top of a box that they keep out of.</summary>
    public Vector4 Outside { get; set; }
}
