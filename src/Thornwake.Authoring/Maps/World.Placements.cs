/*
 * Keeps the map's placement records and the scene nodes that show them in step. Inserting adds a
 * record to the map's list and then shows it, while removing destroys the node and drops the
 * record. Prop nodes are tracked by cell in a dictionary, but NPC and template nodes are found
 * again by the name built from their record. Region points have records only, with no node.
 */
namespace Thornwake.Authoring;

public sealed partial class World
{
    private const string PropTemplateFolder = "prefab/";
    private const string MissingProps = "NoObj";

    /// <summary>The nodes that show the placed props, by half-tile cell.</summary>
    public Dictionary<Point3, Node> tempMapObjects { get; } = [];

    /// <summary>The props of a map loaded for play; null where a prop is a template or is not in the table.</summary>
    public MapObjectGameDat?[] mapobject { get; private set; } = [];

    public IReadOnlyList<MapObjectGameDat> PlacedProps => map.mapobject;

    public List<RegionDat> RegionPoint => map.RegionPoint;

    public List<NpcInfo> npcs => map.npcs;

    public List<PrefabInfo> prefabs => map.prefabs;

    /// <summary>Places a prop on a half-tile cell, unless one is there.</summary>
    public void InsertObjectEditor(int x, int y, int z, int propIndex)
    {
        var prop = new MapObjectGameDat(new(x, y, z), propIndex);
        // Only the cell is compared, so with prop 5 at (2,0,3), inserting prop 7 there does
        // nothing until prop 5 is removed.
        if (!map.mapobject.Exists(other => other.pos == prop.pos))
        {
            map.mapobject.Add(prop);
            Show(prop);
        }
    }

    public void RemoveObjectEditor(int x, int y, int z)
    {
        var cell = new Point3(x, y, z);
        map.mapobject.RemoveAll(prop => prop.pos == cell);
        tempMapObjects.Remove(cell, out var node);
        node?.DestroyNow();
    }

    public void InitObjectEditor()
    {
        // The nodes are copied to an array first, so destroying them does not depend on the
        // dictionary staying unchanged.
        Array.ForEach([.. tempMapObjects.Values], node => node.DestroyNow());
        tempMapObjects.Clear();
        map.mapobject.Clear();
    }

    public void InsertNpcEditor(int x, int z, int id, Direction direction)
    {
        // The record's y holds the tile's z. NPCs with different ids can share a cell, but the
        // same id with another direction is ignored.
        if (!npcs.Exists(npc => (npc.x, npc.y, npc.id) == (x, z, id)))
        {
            npcs.Add(new(x, z, id, direction));
            Show(npcs[^1]);
        }
    }

    /// <summary>Removes every NPC of a cell.</summary>
    public void RemoveNpcEditor(int x, int z) => Remove(npcs, npc => (npc.x, npc.y) == (x, z), NameOf);

    public void InsertPrefabEditor(int x, int z, int id, Node? template)
    {
        if (!prefabs.Contains(new(x, z, id)))
        {
            prefabs.Add(new(x, z, id));
            Show(prefabs[^1], template);
        }
    }

    /// <summary>Removes every template of a cell.</summary>
    public void RemovePrefabEditor(int x, int z) => Remove(prefabs, placed => (placed.x, placed.y) == (x, z), NameOf);

    public void InsertRegionPoint(Point3 point, RegionDat.Type type, Direction direction)
    {
        // Replaces what is at the point, so inserting again is how a region's type or direction
        // changes.
        RegionPoint.RemoveAll(region => region.pos == point);
        RegionPoint.Add(new(point, type, direction));
    }

    public void RemoveRegionPoint(Point3 point)
    {
        // FindIndex gives -1 when nothing matches, which the pattern rejects; otherwise only the
        // first match goes.
        if (RegionPoint.FindIndex(region => region.pos == point) is >= 0 and var at)
        {
            RegionPoint.RemoveAt(at);
        }
    }

    /// <summary>
    /// Doubles as the lookup key for removal: NPC 7 on tile (3,4) is "NPC:3,4,7". Showing and
    /// removing must build the same name.
    /// </summary>
    private static string NameOf(NpcInfo npc) => $"NPC:{npc.x},{npc.y},{npc.id}";

    private static string NameOf(PrefabInfo placed) => $"Prefab:{placed.x},{placed.y},{placed.id}";

    private void Remove<T>(List<T> records, Predicate<T> isMeant, Func<T, string> nameOf)
    {
        // Nodes go first, because their names come from the records that the next line deletes.
        records.FindAll(isMeant).ForEach(record => Node.Find(nameOf(record))?.DestroyNow());
        records.RemoveAll(isMeant);
    }

    /// <summary>
    /// Logs an unknown index and returns null, which callers must handle.
    /// </summary>
    private MapObjectDat? KindOf(MapObjectGameDat prop)
    {
        if (!objectSpr.TryGetValue(prop.objIndex, out var kind))
        {
            Log.Error($"Not Found Obj:{prop.objIndex}");
        }

        return kind;
    }

    private void Show(MapObjectGameDat prop)
    {
        var (kind, (x, y, z)) = (KindOf(prop), prop.pos);
        if (!tempMapObjects.ContainsKey(prop.pos))
        {
            // An unknown prop still gets a node, gathered under one shared parent that is made on
            // first need, so its cell stays tracked and removable.
            var node = tempMapObjects[prop.pos] = kind is null
                ? new Node($"{prop.objIndex}:{x},{y}", Node.Find(MissingProps) ?? new Node(MissingProps, Node))
                : CreateProp(kind, $"{prop.objIndex}:{x},{y},{z}");
            node.Position = getTileHalfPositionCenter(prop.pos);
        }
    }

    /// <summary>The prop as the game would draw it; null for a template, which is put into the scene instead.</summary>
    private MapObjectGameDat? ForPlay(MapObjectGameDat prop)
    {
        var kind = KindOf(prop);
        if (kind?.type == MapObjectDat.Type.Prefab)
        {
            Show(prop);
        }

        // Unknown props also become null here, but unlike templates they are not shown.
        return kind is null or { type: MapObjectDat.Type.Prefab } ? null : prop;
    }

    private Node CreateProp(MapObjectDat kind, string name)
    {
        if (kind.type == MapObjectDat.Type.Prefab)
        {
            return Create(name, Templates.Load(PropTemplateFolder + kind.fileheader));
        }

        var node = new Node(name, Node);
        node.Add<tempObject>().init(kind);
        return node;
    }

    private void Show(NpcInfo npc)
    {
        var node = new Node(NameOf(npc), Node) { Position = getTilePositionCenter(new Point(npc.x, npc.y)) };
        // An id without a figure gives a null file name; the node exists regardless, so removal
        // can find it.
        node.Add(new AvartaBehavior
        {
            filenames = [NpcFigures.GetValueOrDefault(npc.id)?.path],
            currentdirection = npc.direction,
            clipname = ActionNames.Idle,
            isPlay = true,
        }).LoadAnimation();
    }

    private void Show(PrefabInfo placed, Node? template) =>
        Create(NameOf(placed), template).Position = getTilePositionCenter(new Point(placed.x, placed.y));

    private Node Create(string name, Node? template)
    {
        var node = template?.Clone(Node) ?? new Node(name, Node);
        // A clone must take the record's name, or removal by name would miss it.
        node.Name = name;
        return node;
    }
}
