/*
 * Puts NPCs and templates on cells, chosen from tables that the world holds. ListedBrush keeps the
 * chosen entry and its panel row, and the two brushes place, remove and pick through the world.
 * They tell a change by the length of the world's list, so an action that leaves the length as it
 * was counts as none.
 */
namespace Thornwake.Editor;

/// <summary>A brush that puts an entry of one of the editor's tables on a cell.</summary>
internal abstract class ListedBrush(MapTool tool, string name, Dictionary<long, MapPrefabObjectDat> table)
    : MapBrush(tool, name)
{
    /// <summary>
    /// The table needs an entry by the time the brush is made, because First throws on an empty
    /// one.
    /// </summary>
    protected MapPrefabObjectDat Chosen { get; private set; } = table.Values.First();

    public override void AddRows(Panel panel) =>
        panel.Stepper("Kind", [.. table.Values], () => Chosen, entry => Chosen = entry, entry => entry.name);

    /// <summary>
    /// An id that the table lacks leaves the choice as it was.
    /// </summary>
    protected void Choose(int id) => Chosen = table.GetValueOrDefault(id, Chosen);
}

/// <summary>Places NPCs.</summary>
internal sealed class NpcBrush(MapTool tool) : ListedBrush(tool, "NPCs", tool.World.NpcFigures)
{
    public override void AddRows(Panel panel)
    {
        base.AddRows(panel);
        AddFacingRow(panel);
    }

    public override bool Paint(Vector3 place) =>
        CellAt(place) is var (x, _, z) && Resizes(World.npcs, () => World.InsertNpcEditor(x, z, Chosen.index, Facing));

    public override bool Erase(Vector3 place) =>
        CellAt(place) is var (x, _, z) && Resizes(World.npcs, () => World.RemoveNpcEditor(x, z));

    public override void Pick(Vector3 place)
    {
        // An NPC's y is its row on the map, which CellAt calls z, so the comparison uses the
        // two-part tile point.
        if (World.npcs.Find(npc => new Point(npc.x, npc.y) == World.getTilePoint(place)) is { } found)
        {
            Choose(found.id);
            Facing = found.direction;
        }
    }
}

/// <summary>Places templates.</summary>
internal sealed class TemplateBrush(MapTool tool) : ListedBrush(tool, "Templates", tool.World.mapPrefabs)
{
    public override bool Paint(Vector3 place) =>
        CellAt(place) is var (x, _, z) &&
            Resizes(World.prefabs, () => World.InsertPrefabEditor(x, z, Chosen.index, Chosen.prefab));

    public override bool Erase(Vector3 place) =>
        CellAt(place) is var (x, _, z) && Resizes(World.prefabs, () => World.RemovePrefabEditor(x, z));

    public override void Pick(Vector3 place) =>
        Choose(World.prefabs.Find(placed => new Point(placed.x, placed.y) == World.getTilePoint(place))?.id ?? Chosen.index);
}
