/*
 * Gives commands a shared source option, build and error report. Invoke is the action of each
 * command: it checks the source folder, calls the subclass's Run and turns a ContentException into
 * printed errors and exit code 1. Build throws that exception if the content has errors, so a Run
 * that gets content back need not look for them.
 */
using System.CommandLine;

namespace Thornwake.Content;

/// <summary>A command of this program. Every subclass is found and offered.</summary>
public abstract class ContentCommand : Command
{
    private const int MostErrorsShown = 200;

    private readonly Option<string> source = new("--source")
    {
        Description = "The folder of sources",
        DefaultValueFactory = _ => SourceFolder.DefaultRoot,
    };

    protected ContentCommand(string name, string description)
        : base(name, description)
    {
        Options.Add(source);
        SetAction(Invoke);
    }

    /// <exception cref="ContentException">The content is wrong; its errors are printed and the exit code is 1.</exception>
    protected abstract void Run(ParseResult arguments);

    protected string SourceRoot(ParseResult arguments) => Path.GetFullPath(arguments.GetRequiredValue(source));

    /// <summary>Builds everything in memory, through the cache.</summary>
    protected BuiltContent Build(ParseResult arguments)
    {
        string root = SourceRoot(arguments);
        // The pattern needs at least one character, so an unset or empty variable falls back to
        // the default folder, which does not depend on --source.
        string cache = Environment.GetEnvironmentVariable(BuildCache.FolderVariable) is [_, ..] chosen
            ? chosen
            : Path.Combine(SourceFolder.DefaultRoot, "..", "artifacts", "content", "cache");
        var content = new ContentBuild(new SourceFolder(root), new BuildCache(cache)).Run();
        return content.Errors.Count == 0 ? content : throw new ContentException(content.Errors);
    }

    private int Invoke(ParseResult arguments)
    {
        string root = SourceRoot(arguments);
        try
        {
            // Thrown inside the try, so a missing folder is reported like any content error.
            Run(Directory.Exists(root) ? arguments : throw new ContentException(new Location(root), "there is no such folder"));
            return 0;
        }
        catch (ContentException failure)
        {
            // Repeats go before the limit applies: 250 errors with 100 repeats print 150.
            foreach (var error in failure.Errors.Distinct().Take(MostErrorsShown))
            {
                // Relative paths are resolved against the source root; a full path, such as
                // BuildCommand's output folder, stays as it is.
                var at = error.At with { File = Path.GetFullPath(error.At.File, root) };
                arguments.InvocationConfiguration.Error.WriteLine(error with { At = at });
            }

            return 1;
        }
    }
}
