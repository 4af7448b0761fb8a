/*
 * Build derives a file name from the step, its code and the source, and either restores the job
 * from that entry or runs the step and stores what it made. An entry holds the outputs, then the
 * provided names, then the referred ones, each list after its count. Write and TryRestore must
 * agree on that order.
 */
using System.Security.Cryptography;
using System.Text;

namespace Thornwake.Content;

/// <summary>Keeps the results of slow steps under a hash of all they depend on. Builds may share one at any time.</summary>
public sealed class BuildCache(string folder)
{
    /// <summary>The environment variable that moves the cache.</summary>
    public const string FolderVariable = "THORNWAKE_CONTENT_CACHE";

    /// <summary>
    /// Part of every key, so a new number leaves older entries unread. It has to change with the
    /// layout of an entry, because the code of this class is not in the fingerprint.
    /// </summary>
    private const int Version = 1;

    /// <summary>
    /// The zero character keeps the parts apart: without it, "ab", "c" and "a", "bc" would give the
    /// same hash.
    /// </summary>
    public static string Hash(IEnumerable<string> parts) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(string.Join('\0', parts))));

    internal void Build(ContentStep step, BuildJob job)
    {
        // Binding code shapes what a step reads from its source, so a change there must change the
        // key as well.
        string code = CompiledCode.Fingerprint([.. step.CachedByCode, "Thornwake.Content/Binding/"]);
        string entry = Path.Combine(folder, Hash([$"{Version}", step.GetType().Name, code, job.File, $"{job.Source}"]));

        // Lines can move without changing the key, so places are stored as positions within the expanded source.
        var places = job.Source.Tree().Select(node => node.At).ToList();
        if (TryRestore(entry, job, places))
        {
            return;
        }

        step.Build(job);
        // Errors are not part of an entry, so a failed source is built again each time and reports
        // them again.
        if (job.Errors.Count == 0)
        {
            Store(entry, job, places);
        }
    }

    private static bool TryRestore(string entry, BuildJob job, List<Location> places)
    {
        try
        {
            var reader = new ByteReader(File.ReadAllBytes(entry));
            var outputs = ReadList(() => (reader.String(), reader.Bytes(reader.Int32()).ToArray()));
            var (provided, referred) = (ReadList(ReadMention), ReadList(ReadMention));
            // The job is filled only after the whole entry has been read, so a damaged one leaves
            // it empty for the step to build.
            job.Outputs.AddRange(outputs);
            job.Provided.AddRange(provided);
            job.Referred.AddRange(referred);
            return true;

            List<T> ReadList<T>(Func<T> read) => [.. Enumerable.Range(0, reader.Count(1)).Select(_ => read())];

            Mention ReadMention() => new(reader.String(), reader.String(), places[Math.Clamp(reader.Int32(), 0, places.Count - 1)]);
        }
        catch (Exception error) when (error is IOException or InvalidDataException)
        {
            // A missing entry also ends here, as the usual way to find that nothing is cached.
            return false;
        }
    }

    private void Store(string entry, BuildJob job, List<Location> places)
    {
        try
        {
            Directory.CreateDirectory(folder);
            AtomicFile.Write(entry, stream => Write(new BinaryWriter(stream), job, places));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Another build is reading the same entry, or the cache is read-only; the result stands without it.
        }
    }

    private static void Write(BinaryWriter writer, BuildJob job, List<Location> places)
    {
        writer.Write(job.Outputs.Count);
        foreach (var (name, data) in job.Outputs)
        {
            WriteBlock(Encoding.UTF8.GetBytes(name));
            WriteBlock(data);
        }

        foreach (var mentions in new[] { job.Provided, job.Referred })
        {
            writer.Write(mentions.Count);
            foreach (var mention in mentions)
            {
                WriteBlock(Encoding.UTF8.GetBytes(mention.Kind));
                WriteBlock(Encoding.UTF8.GetBytes(mention.Name));
                // A place outside the source's tree is written as -1, which the clamp in
                // TryRestore turns into the first place.
                writer.Write(places.IndexOf(mention.At));
            }
        }

        void WriteBlock(byte[] data)
        {
            writer.Write(data.Length);
            writer.Write(data);
        }
    }
}
