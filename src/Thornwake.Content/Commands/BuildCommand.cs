/*
 * Fills the output folder from the sources, and keeps a stamp beside it to tell whether it is
 * still current. The stamp is a hash over the sources, the program's assemblies and the output
 * files, each described by path, length and write time, not by contents.
 */
using System.CommandLine;

namespace Thornwake.Content;

/// <summary>Builds the content into a folder, and does nothing at all when nothing changed.</summary>
internal sealed class BuildCommand : ContentCommand
{
    private readonly Option<string> output = new("--output") { Description = "The folder to fill", Required = true };

    public BuildCommand()
        : base("build", "Builds the content") => Options.Add(output);

    protected override void Run(ParseResult arguments)
    {
        // With its separator left on, "out/" would put the stamp inside the folder, among the
        // files that it describes.
        string folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(arguments.GetRequiredValue(output)));
        string stamp = folder + ".stamp";
        // Hashed before the build, so a source edited meanwhile no longer matches the stamp and
        // the next run builds again.
        string inputs = BuildCache.Hash(
            [.. Describe(SourceRoot(arguments), "*"), .. Describe(AppContext.BaseDirectory, "Thornwake*.dll")]);
        if (File.Exists(stamp) && File.ReadAllText(stamp) == Stamp())
        {
            return;
        }

        // Whatever the build did not make is deleted from the folder, so it must be one of the build's own.
        if (!File.Exists(stamp) && Describe(folder, "*").Any())
        {
            throw new ContentException(new Location(folder), "this folder holds files that no content build wrote");
        }

        var content = Build(arguments);
        Directory.CreateDirectory(folder);
        // Marks the folder as the build's own first, so that after a write that breaks off halfway
        // the next run does not refuse it.
        File.WriteAllText(stamp, "");
        content.WriteTo(folder);
        File.WriteAllText(stamp, Stamp());
        Console.WriteLine($"Built {content.Names.Count()} resources.");

        // Describes the folder anew at each call, so the last stamp covers the files just written.
        string Stamp() => BuildCache.Hash([inputs, .. Describe(folder, "*")]);
    }

    private static IEnumerable<string> Describe(string folder, string pattern) => Directory.Exists(folder)
        ? new DirectoryInfo(folder).EnumerateFiles(pattern, SearchOption.AllDirectories)
            .Select(file => $"{file.FullName} {file.Length} {file.LastWriteTimeUtc.Ticks}").Order(StringComparer.Ordinal)
        : [];
}
