namespace SOTable;

/// <summary>The icon and texts of a kind of account upgrade.</summary>
public sealed class ResourceInfo : TableRecord
{
    [ResourcePath("icons/icons/")] public string Icon { get; init; } = "";

    /// <summary>The name of a step kind or a level ability.</summary>
    [TableKey]
    public string Type { get; init; } = "";

    [Translated]
    public string Title { get; init; } = "";

    [Translated]
    public string Description { get; init; } = "";
}

/// <summary>The table of <see cref="ResourceInfo"/>.</summary>
public sealed class resource : Table<string, ResourceInfo>
{
    public ResourceInfo? GetResourceInfo(string type) => Get(type);

    public Dictionary<string, ResourceInfo> GetResourceInfoAll() => All;

    public Dictionary<string, ResourceInfo> SetDicResourceInfo() => SetDic();
}
