namespace Thornwake.Content;

/// <summary>Finds places on a painted map for things that keep their distance from one another.</summary>
internal sealed class Scatterer(GroundPainter painter, Noise noise)
{
    private const int TriesEach = 30;

    private static readonly Vector2[] Probes = [Vector2.Zero, Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY];

    private readonly List<(Vector2 Place, float Room)> taken = [];
    private readonly Ground ground = painter.Ground;
    private int rules;

    /// <param name="place">In tiles from the left top corner.</param>
    public void Reserve(Vector2 place, float room) => taken.Add((place, room));

    /// <returns>Places in tiles from the left top corner, each with a number from 0 up to 1 to choose a look by.</returns>
    public List<(Vector2 Place, float Choice)> Strew(Scatter rule)
    {
        var chance = noise.Other(rules++);
        var patches = rule.Patches is null ? null : new Field(ground.Columns, ground.Rows).Add(rule.Patches, chance);
        int[] terrains = Array.ConvertAll(rule.On, name => ground.TerrainIndex(name, rule.At));
        var keptOut = Rect.Between(
            ground.FromCorner(new(rule.Outside.X, rule.Outside.W)), ground.FromCorner(new(rule.Outside.Z, rule.Outside.Y)));
        List<(Vector2, float)> found = [];
        for (int i = 0; i < rule.Count * TriesEach && found.Count < rule.Count; i++)
        {
            var place = new Vector2(chance.At(i, 0), chance.At(i, 1)) * ground.Size;
            if (!keptOut.Contains(place) && !(patches?.At(place) < 0f) && LiesOn(terrains, place, rule.Room) &&
                IsFree(place, rule.Room))
            {
                Reserve(place, rule.Room);
                found.Add((place, chance.At(i, 2)));
            }
        }

        return found;
    }

    private bool LiesOn(int[] terrains, Vector2 place, float room) => terrains.Length == 0 || Probes.All(probe =>
    {
        var pixel = (place + probe * room) * GroundPainter.Tile;
        return terrains.Contains(painter.TerrainAt(Maths.FloorToInt(pixel.X), Maths.FloorToInt(pixel.Y)));
    });

    private bool IsFree(Vector2 place, float room) => !taken.Exists(other =>
    {
        var apart = place - other.Place;
        return (apart - Vector2.Round(apart / ground.Size) * ground.Size).Length() < room + other.Room;
    });
}
