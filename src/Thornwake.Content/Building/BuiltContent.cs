namespace Thornwake.Content;

/// <summary>What a build made, and what it found wrong.</summary>
public sealed class BuiltContent : IContentSource
{
    /// <summary>Where the files that only the editor is given are built; see Content.targets.</summary>
    public const string EditorFolder = ContentListing.EditorFolder;

    private readonly Dictionary<string, (byte[] Data, string Source)> files = new(StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<(string, string)> known;

    internal BuiltContent(IReadOnlyList<BuildJob> jobs)
    {
        Errors = [.. jobs.SelectMany(job => job.Errors)];
        Provided = jobs.SelectMany(job => job.Provided).ToLookup(mention => mention.Kind);
        Referred = jobs.SelectMany(job => job.Referred).ToLookup(mention => mention.Kind);
        known = [.. Provided.SelectMany(kind => kind).Select(mention => mention.Key)];
        foreach (var job in jobs)
        {
            foreach (var (name, _) in job.Outputs.Where(output => !files.TryAdd(output.Name, (output.Data, job.File))))
            {
                Errors.Add(new(job.Source.At, $"'{name}' is also built from {files[name].Source}"));
            }
        }
    }

    public List<ContentError> Errors { get; }

    /// <summary>By kind.</summary>
    public ILookup<string, Mention> Provided { get; }

    /// <summary>By kind.</summary>
    public ILookup<string, Mention> Referred { get; }

    public IEnumerable<string> Names => files.Keys;

    public byte[]? Read(string name) => files.TryGetValue(name, out var file) ? file.Data : null;

    /// <summary>The records of a table; none if it did not build.</summary>
    public T[] Rows<T>(string table) =>
        Read(datamanager.TableFolder + table + Assets.JsonExtension) is { } json ? AssetJson.Read<T[]>(json) : [];

    /// <summary>Where a record of a table is written.</summary>
    public Location PlaceOf(string table, int key) =>
        Provided[Mention.KeyOf(table)].First(record => record.Name == $"{key}").At;

    public bool Has(string kind, string name) => known.Contains(new Mention(kind, name, default).Key);

    /// <summary>An error for each reference that nothing provides.</summary>
    public IEnumerable<ContentError> Missing(IEnumerable<Mention> references) => references
        .Where(reference => !known.Contains(reference.Key))
        .Select(reference => new ContentError(reference.At, reference.Kind.StartsWith('.')
            ? $"nothing builds '{reference.Name}{reference.Kind}'"
            : $"there is no {reference.Kind} '{reference.Name}'"));

    /// <summary>Makes a folder hold exactly these files and their listing, touching only those that differ.</summary>
    /// <remarks>The listing goes last, so that it never names a file that is not written yet.</remarks>
    public void WriteTo(string folder)
    {
        Directory.CreateDirectory(folder);
        var listed = files.Select(file => (file.Key, file.Value.Data)).ToList();
        listed.Add((ContentListing.FileName, ContentListing.Write(listed)));
        foreach (string stale in new FolderContent(folder).Names.Except(listed.Select(file => file.Key), StringComparer.Ordinal))
        {
            File.Delete(Path.Combine(folder, stale));
        }

        foreach (var (name, data) in listed)
        {
            string path = Path.Combine(folder, name);
            if (!File.Exists(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(data))
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                File.WriteAllBytes(path, data);
            }
        }
    }
}
