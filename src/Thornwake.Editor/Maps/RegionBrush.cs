/*
 * Turns strokes on the map into region points: painting inserts one of the chosen type and facing
 * at the cell, erasing removes the one there, and picking copies type and facing back from it.
 */
namespace Thornwake.Editor;

/// <summary>Places start and respawn markers.</summary>
internal sealed class RegionBrush(MapTool tool) : MapBrush(tool, "Regions")
{
    private RegionDat.Type type;

    public override bool HasLevels => true;

    public override void AddRows(Panel panel)
    {
        panel.Choice(
            Enum.GetValues<RegionDat.Type>(), () => type, chosen => type = chosen,
            kind => kind == RegionDat.Type.StartPoint ? "Start" : "Respawn");
        AddFacingRow(panel);
    }

    public override bool Paint(Vector3 place)
    {
        World.InsertRegionPoint(CellAt(place), type, Facing);
        return true;
    }

    public override bool Erase(Vector3 place) => Resizes(World.RegionPoint, () => World.RemoveRegionPoint(CellAt(place)));

    public override void Pick(Vector3 place)
    {
        // A cell without a region point leaves the chosen type and facing as they were.
        if (World.RegionPoint.Find(region => region.pos == CellAt(place)) is { } found)
        {
            (type, Facing) = (found.type, found.direction);
        }
    }
}
