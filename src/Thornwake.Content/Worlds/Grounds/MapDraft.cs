namespace Thornwake.Content;

/// <summary>A map whose cells are still drawings and whose props are still names.</summary>
internal sealed class MapDraft
{
    // A decal lies at one of so many spots along each side of its cell.
    private const int DecalSpots = 2;
    private const float PlacedRoom = 0.8f;

    private readonly GroundPainter painter;
    private readonly MapPlan plan;

    public MapDraft(Ground ground, MapPlan plan)
    {
        (Ground, this.plan, painter) = (ground, plan, new GroundPainter(ground, plan));
        Tiles = [.. Enumerable.Range(0, ground.Columns * ground.Rows).AsParallel().AsOrdered()
            .Select(cell => painter.PaintTile(cell % ground.Columns, cell / ground.Columns))];
        Decals = new Cel?[Tiles.Length];
        var scatterer = new Scatterer(painter, new Noise(ground.Seed).Other(-1));
        foreach (var rule in ground.Decals)
        {
            var stamps = Array.ConvertAll(rule.Of, stamp => ground.Stamp(stamp, rule.At));
            scatterer.Strew(rule).ForEach(spot => AddDecal(stamps[(int)(spot.Choice * stamps.Length)], spot.Place));
        }
    }

    public Ground Ground { get; }

    /// <summary>Where the plan is written.</summary>
    public Location At => plan.At;

    /// <summary>Row by row from the top.</summary>
    public Texture[] Tiles { get; }

    /// <summary>Row by row from the top, each with its root in the middle of its cell.</summary>
    public Cel?[] Decals { get; }

    public List<MapObjectGameDat> PlaceProps(PropCatalogue props)
    {
        var scatterer = new Scatterer(painter, new Noise(Ground.Seed).Other(-2));
        List<MapObjectGameDat> placed = [];
        foreach (var (name, places) in plan.Place)
        {
            foreach (var place in places.Select(Ground.FromCorner))
            {
                scatterer.Reserve(place, PlacedRoom);
                Add(place, props.Find(name, plan.At)[0]);
            }
        }

        foreach (var rule in plan.Scatter.Concat(Ground.Scatter))
        {
            int[] kinds = [.. rule.Of.SelectMany(name => props.Find(name, rule.At))];
            scatterer.Strew(rule).ForEach(spot => Add(spot.Place, kinds[(int)(spot.Choice * kinds.Length)]));
        }

        return placed;

        void Add(Vector2 place, int kind)
        {
            var cell = new Point3(Maths.FloorToInt(place.X * 2f), 0, Maths.FloorToInt(place.Y * 2f));
            if (!placed.Exists(other => other.pos == cell))
            {
                placed.Add(new(cell, kind));
            }
        }
    }

    /// <summary>Paints the ground into a picture, from a cell of the map at the picture's left top corner.</summary>
    public void PaintOn(Texture picture, int column, int row)
    {
        const int Tile = GroundPainter.Tile;
        var cells = (from down in Enumerable.Range(0, picture.Height / Tile + 1)
                     from right in Enumerable.Range(0, picture.Width / Tile + 1)
                     let first = Noise.Wrap(row + down, Ground.Rows) * Ground.Columns
                     let cell = first + Noise.Wrap(column + right, Ground.Columns)
                     select (Index: cell, X: right * Tile + Tile / 2, Y: picture.Height - down * Tile - Tile / 2)).ToList();
        cells.ForEach(cell => new Cel(Tiles[cell.Index], -Tile / 2, -Tile / 2).DrawOn(picture, cell.X, cell.Y));
        cells.ForEach(cell => Decals[cell.Index]?.DrawOn(picture, cell.X, cell.Y));
    }

    private void AddDecal(Cel stamp, Vector2 place)
    {
        var cell = Vector2.Truncate(place);
        var spot = (Vector2.Truncate((place - cell) * DecalSpots) + new Vector2(0.5f)) / DecalSpots;
        var shift = (spot - new Vector2(0.5f)) * GroundPainter.Tile;
        Decals[(int)cell.Y * Ground.Columns + (int)cell.X] =
            stamp with { Left = stamp.Left + (int)shift.X, Bottom = stamp.Bottom - (int)shift.Y };
    }
}
