using System.Collections.Concurrent;
using System.Security.Cryptography;

namespace Thornwake.Engine;

/// <summary>The built content in a folder, as its listing says the build wrote it. Only listed files are served, and
/// a file that differs from its line in the listing is refused before anything reads what it holds.</summary>
public sealed class InstalledContent : IContentSource
{
    private const string Differs = "it is not the file that was installed";
    private const string Missing = "it is missing";

    private readonly ContentListing? listing;
    private readonly string? listingFault;
    private readonly Dictionary<string, (string Path, ContentListing.Entry Entry)> files =
        new(StringComparer.OrdinalIgnoreCase);

    // Files found as listed, with their length and time as seen then, so that reading them again costs no hashing;
    // and those that the whole check found changed, with why.
    private readonly ConcurrentDictionary<string, (long, DateTime)> intact = new(StringComparer.OrdinalIgnoreCase);
    private readonly ConcurrentDictionary<string, string> damaged = new(StringComparer.OrdinalIgnoreCase);
    private readonly Lazy<Task<Damage?>> check;

    public InstalledContent(string root)
    {
        check = new(() => Task.Run(CheckAll));
        try
        {
            var file = new FileInfo(Path.Combine(root, ContentListing.FileName));
            listing = !file.Exists ? throw new InvalidDataException("it is missing")
                : file.Length > FolderContent.LargestFile ? throw new InvalidDataException("it is too large")
                : ContentListing.Read(File.ReadAllBytes(file.FullName));
        }
        catch (Exception error) when (error is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            listingFault = error.Message;
            return;
        }

        foreach (string file in Directory.GetFiles(root, "*", SearchOption.AllDirectories))
        {
            string name = Path.GetRelativePath(root, file).Replace(Path.DirectorySeparatorChar, '/');
            if (listing.FindInstalled(name) is { } entry)
            {
                files[name] = (file, entry);
            }
        }
    }

    /// <summary>The content that the build puts beside every executable.</summary>
    public static InstalledContent BesideExecutable => new(Path.Combine(AppContext.BaseDirectory, "content"));

    /// <summary>The listed files that are there; none when the listing itself is missing or damaged.</summary>
    public IEnumerable<string> Names => files.Keys;

    /// <exception cref="InvalidDataException">The file is not the one that the build listed.</exception>
    public byte[]? Read(string name)
    {
        if (!files.TryGetValue(name, out var file))
        {
            return null;
        }

        var (path, entry) = file;
        if (damaged.TryGetValue(name, out string? reason))
        {
            throw new InvalidDataException(reason);
        }

        var info = new FileInfo(path);
        var seen = (info.Length, info.LastWriteTimeUtc);
        if (info.Length != entry.Length)
        {
            throw new InvalidDataException(Resized(info.Length, entry.Length));
        }

        byte[] data = new byte[entry.Length];
        using (var stream = File.OpenRead(path))
        {
            stream.ReadExactly(data);
        }

        if (!(intact.TryGetValue(name, out var checkedAs) && checkedAs == seen))
        {
            intact[name] = SHA256.HashData(data).AsSpan().SequenceEqual(entry.Hash) ? seen : throw new InvalidDataException(Differs);
        }

        return data;
    }

    /// <summary>Starts the check of every file in the background, so that it is done by the time it is waited for.</summary>
    public void CheckAhead() => _ = check.Value;

    /// <summary>Checks every listed file against its line, once, on a few cores.</summary>
    /// <remarks>A file that every install holds must be there: a download cut short lacks files.</remarks>
    /// <returns>The first file in order of name that is damaged, or the listing itself; null when all are as built.</returns>
    public Damage? Check() => check.Value.GetAwaiter().GetResult();

    private Damage? CheckAll()
    {
        if (listing is null)
        {
            return new(ContentListing.FileName, listingFault!);
        }

        Parallel.ForEach(files, new ParallelOptions { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount / 2, 1, 4) },
            file => CheckOne(file.Key, file.Value.Path, file.Value.Entry));
        foreach (string name in listing.Names.Where(name => ContentListing.IsEverywhere(name) && !files.ContainsKey(name)))
        {
            damaged[name] = Missing;
        }

        if (damaged.IsEmpty)
        {
            return null;
        }

        var (first, reason) = damaged.MinBy(file => file.Key, StringComparer.Ordinal);
        return new(first, reason);
    }

    private void CheckOne(string name, string path, ContentListing.Entry entry)
    {
        try
        {
            var info = new FileInfo(path);
            var seen = (info.Length, info.LastWriteTimeUtc);
            if (info.Length != entry.Length)
            {
                damaged[name] = Resized(info.Length, entry.Length);
                return;
            }

            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16);
            if (SHA256.HashData(stream).AsSpan().SequenceEqual(entry.Hash))
            {
                intact[name] = seen;
            }
            else
            {
                damaged[name] = Differs;
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            damaged[name] = error.Message;
        }
    }

    private static string Resized(long length, int listed) => $"it has {length} bytes where {listed} were installed";

    /// <summary>A file that is not as the build wrote it.</summary>
    public sealed record Damage(string File, string Reason);
}
