namespace Thornwake.Content;

/// <summary>One node of a template's source, with the tree below it.</summary>
internal sealed class NodeSource
{
    // Only in lower case, so that they never hide a class.
    private static readonly string[] SettingNames =
        [.. RecordKind.Of(typeof(NodeSettings)).Members.Select(member => member.Name.ToLowerInvariant())];

    /// <param name="inRect">Whether the node gets a rectangle that fills its parent's unless it is placed otherwise.</param>
    public NodeSource(Binder binder, YamlText? key, Yaml source, NodeSource? parent, bool inRect)
    {
        var map = source.AsMap();
        At = key?.At ?? map.At;
        Parent = parent;
        Settings = binder.Bind<NodeSettings>(map.Where(entry => SettingNames.Contains(entry.Name)));
        Name = (parent is null ? Settings.Name ?? key?.Text : key?.Text ?? Settings.Name) ?? throw map.Error("'name' is missing");
        Components = [.. Binder.All(map.Entries.Where(entry => !SettingNames.Contains(entry.Name)), ComponentsOf)
            .SelectMany(components => components)];

        bool hasRect = Components.Exists(component => component.Class == typeof(UiRect));
        if (hasRect && Settings.PlacesRect)
        {
            throw map.Error($"give either {nameof(UiRect)} or its short forms");
        }

        if (!hasRect && (Settings.PlacesRect || (inRect && Settings.Position is null)))
        {
            Components.Insert(0, (typeof(UiRect), RectPlacement.Members(Settings, binder, map.At)));
            hasRect = true;
        }

        var children = Settings.Children is YamlList list
            ? list.Items.Select(item => (Key: (YamlText?)null, Value: item))
            : (Settings.Children?.AsMap().Entries ?? []).Select(entry => (Key: (YamlText?)entry.Key, entry.Value));
        Children = Binder.All(children, child => new NodeSource(binder, child.Key, child.Value, this, hasRect));
    }

    public string Name { get; }

    public Location At { get; }

    public NodeSource? Parent { get; }

    public NodeSettings Settings { get; }

    public List<(Type Class, YamlMap Members)> Components { get; }

    public List<NodeSource> Children { get; }

    public bool Translates => Settings.Translate ?? Parent?.Translates ?? true;

    /// <summary>The names below the top.</summary>
    public string Path => Parent is null ? "" : $"{Parent.Path}/{Name}".TrimStart('/');

    /// <summary>The child indices below the top.</summary>
    public string Address => Parent is null ? "" : $"{Parent.Address}/{Parent.Children.IndexOf(this)}";

    /// <summary>Follows a path from this node, where "." stays and ".." goes up.</summary>
    public NodeSource? Find(string path) => path.Split('/').Aggregate((NodeSource?)this, (node, name) => name switch
    {
        "" or "." => node,
        ".." => node?.Parent,
        _ => node?.Children.Find(child => child.Name == name),
    });

    // A list under a class name is several components of that class.
    private static List<(Type, YamlMap)> ComponentsOf(YamlEntry entry)
    {
        var type = GameCode.Class(entry.Name, typeof(Component)) ?? throw entry.Key.Error(
            $"'{entry.Name}' is neither a component class nor one of {string.Join(", ", SettingNames)}");
        return [.. ((entry.Value as YamlList)?.Items ?? [entry.Value]).Select(members => (type, members.AsMap()))];
    }
}
