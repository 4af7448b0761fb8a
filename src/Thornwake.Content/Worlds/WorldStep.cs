namespace Thornwake.Content;

/// <summary>Builds the tile set, the props and the maps together, because maps refer to the other two by number.</summary>
internal sealed class WorldStep : ContentStep
{
    /// <summary>What every step that draws grounds or props depends on.</summary>
    public static readonly string[] Code =
    [
        "Thornwake.Content/Worlds", "Thornwake.Content/Figures", "Thornwake.Game/World/Maps", "Thornwake.Game/World/Models",
    ];

    public override string[] Sources => ["maps/world.yaml"];

    public override string[] CachedByCode => Code;

    public override void Build(BuildJob job)
    {
        var source = job.Bind<WorldSource>();
        var props = new PropCatalogue(source.Props, source.Palette);
        props.Emit(job);

        var tiles = new TileCatalogue();
        var plans = source.Grounds.SelectMany(ground => ground.Maps, (ground, map) => (ground, map.Key, map.Value));
        foreach (var (name, draft) in Binder.AllAtOnce(plans, plan => (plan.Key, new MapDraft(plan.ground, plan.Value))))
        {
            job.Provide(MapSizeCheck.Map, name, draft.At);
            var map = tiles.Add(name, draft);
            map.mapobject.AddRange(draft.PlaceProps(props));
            job.Emit(MapFile.Folder + name, Assets.BinaryExtension, map.Write());
        }

        job.Emit(TileSet.Path, SpriteSet.Extension, tiles.Pack().Write());
    }

    /// <summary>Everything that maps are made of.</summary>
    private sealed record WorldSource(Palette Palette, Dictionary<string, Prop> Props, List<Ground> Grounds);
}
