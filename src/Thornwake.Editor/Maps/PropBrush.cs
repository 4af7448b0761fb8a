/*
 * Places props on a grid twice as fine as the tiles, chosen from a palette of the map's prop
 * table. OnNewMap fills the palette, and Choose keeps the chosen id and the ghost in step.
 * Painting works on the exact half cell under the pointer, while erasing and picking take the
 * nearest prop within reach.
 */
namespace Thornwake.Editor;

/// <summary>Places props on the half-tile grid.</summary>
internal sealed class PropBrush(MapTool tool) : MapBrush(tool, "Props")
{
    // Erasing and picking find a prop whose foot is within so many half tiles.
    private const int Reach = 1;

    private long[] offered = [];
    private long chosen;

    public override bool HasLevels => true;

    public override void AddRows(Panel panel)
    {
        panel.Palette(() => offered, PictureOf, () => chosen, Choose);
        panel.Note(() => World.objectSpr.GetValueOrDefault(chosen)?.fileheader ?? "This map names no prop table.");
    }

    public override void OnNewMap()
    {
        var known = World.objectSpr.Keys;
        // Props that the map uses come first, the commonest leading, then the rest of the table.
        // With 7, 3 and 9 in use and 3, 5 and 7 known, the order is 7, 3, 5.
        offered = [.. Commonest(World.PlacedProps.Select(prop => (long)prop.objIndex)).Intersect(known).Union(known)];
        // An id that is not in the table changes nothing, so an older choice can outlast its map;
        // Paint therefore checks the table again.
        Choose(offered.FirstOrDefault());
    }

    public override bool Paint(Vector3 place) => World.objectSpr.ContainsKey(chosen) && HalfCellAt(place) is var (x, y, z) &&
        Resizes(World.PlacedProps, () => World.InsertObjectEditor(x, y, z, (int)chosen));

    public override bool Erase(Vector3 place) => Near(place) is { pos: var (x, y, z) } &&
        Resizes(World.PlacedProps, () => World.RemoveObjectEditor(x, y, z));

    public override void Pick(Vector3 place) => Choose(Near(place)?.objIndex ?? chosen);

    protected override void DrawCursor(Vector3 place) =>
        Outline(Ghost.Position = World.getTileHalfPositionCenter(HalfCellAt(place)), 0.5f, 0.5f);

    private void Choose(long id)
    {
        if (World.objectSpr.TryGetValue(id, out var prop))
        {
            chosen = id;
            Ghost.GetOrAdd<tempObject>().init(prop);
        }
    }

    // Half tiles are to the doubled offset from the map's corner what tiles are to the offset.
    private Point3 HalfCellAt(Vector3 place) => CellAt(place + (place.XZ() - World.lefttop).OnGround());

    /// <summary>
    /// Distance is the larger of the two offsets, so diagonal neighbours are within reach, but a
    /// prop 2 across and 1 along is not. Only the same level is searched, and the result is null
    /// when nothing is near.
    /// </summary>
    private MapObjectGameDat? Near(Vector3 place)
    {
        var cell = HalfCellAt(place);
        return World.PlacedProps.Where(prop => prop.pos.y == cell.y && Distance(prop.pos) <= Reach)
            .MinBy(prop => Distance(prop.pos));

        // Widened before the subtraction, so that far-apart coordinates cannot overflow.
        long Distance(Point3 other) => Math.Max(Math.Abs((long)other.x - cell.x), Math.Abs((long)other.z - cell.z));
    }

    /// <summary>The part of its texture that a prop's first submesh shows.</summary>
    private Sprite? PictureOf(long id)
    {
        var model = World.meshmodels.GetMesh(World.objectSpr[id].MeshKey(0));
        // A mesh without triangles is turned away here, because Aggregate throws on an empty list.
        if (model is not { mesh: { } mesh, materials: [{ Texture: { } texture }, ..] } || mesh.Triangles().IsEmpty)
        {
            return null;
        }

        // Scaling by the texture's size gives pixels: from 0.25 to 0.5 across a texture 256 wide
        // is 64 to 128. The smallest and largest corners then bound the picture.
        var pixels = mesh.Triangles().ToArray().Select(index => mesh.Vertices[index].Uv * texture.Size).ToList();
        return new("", texture, Rect.Between(pixels.Aggregate(Vector2.Min), pixels.Aggregate(Vector2.Max)), Vector2.Zero);
    }
}
