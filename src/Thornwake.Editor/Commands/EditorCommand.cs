/*
 * Gives the editor's commands their shared course: a validator demands a file or --sample, Invoke
 * settles the path and makes a missing sample, and Run does the command's own work. A command with
 * a window ends in Show, which blocks until its tool is closed. File and desktop faults on the way
 * become a printed message and exit code 1.
 */
using System.CommandLine;
using Thornwake.Platform;

namespace Thornwake.Editor;

/// <summary>A command that works on one file, or on a copy of its sample.</summary>
internal abstract class EditorCommand : Command
{
    private const string SampleFolder = "samples";
    private const int WindowWidth = 1280;
    private const int WindowHeight = 800;

    private readonly string sampleName;
    private readonly Argument<string?> file;
    private readonly Option<bool> sample = new("--sample");

    protected EditorCommand(string name, string description, Argument<string?> file, string sampleName)
        : base(name, description)
    {
        (this.file, this.sampleName) = (file, sampleName);
        file.Arity = ArgumentArity.ZeroOrOne;
        sample.Description = $"Work on {SampleFolder}/{sampleName}, which is made if it is not there";
        Arguments.Add(file);
        Options.Add(sample);
        Validators.Add(result =>
        {
            // The two sides are equal when both inputs are given (true and true) or neither is
            // (false and false), and both cases are errors.
            if (result.GetValue(sample) == (result.GetValue(file) is not null))
            {
                result.AddError($"Give either {file.Name} or {sample.Name}.");
            }
        });
        SetAction(Invoke);
    }

    /// <summary>The program's command line.</summary>
    public static RootCommand Root() =>
        new("Thornwake's authoring tools. Try each with --sample; docs/authoring.md has the controls.")
        {
            new MapCommand(), new PolygonCommand(), new SpritesCommand(), new ActionCommand(),
        };

    /// <exception cref="FileFault">It is printed, and the exit code is 1.</exception>
    protected abstract void Run(string path, ParseResult arguments);

    /// <summary>Copies the built sample of the file's name.</summary>
    protected virtual void WriteSample(string path) => AtomicFile.Write(
        path,
        InstalledContent.BesideExecutable.Read($"{SampleFolder}/{Path.GetFileName(path)}") ??
            throw new FileNotFoundException());

    /// <summary>Runs a tool in the window until it is closed.</summary>
    protected static void Show(Tool tool)
    {
        using var desktop = Desktop.Open(new WindowOptions($"Thornwake Editor - {tool.Title}", WindowWidth, WindowHeight)
        {
            KeepsShape = false,
            Icon = "ui/icon",
        });
        // Declared after the desktop, so it is disposed before the desktop whose devices it was
        // given.
        using var host = new Host(desktop.Devices, Random.Shared.Next());
        Log.Sink = Log.PrintProblem;
        SpritePool.IsEditing = true;
        tool.Open();
        // Close need not end the loop: for as long as the tool still counts as open, the window
        // runs on.
        while (!tool.IsClosed)
        {
            desktop.Run(host, until: () => tool.IsClosed);
            if (!desktop.KeepOpen())
            {
                return;
            }

            tool.Close();
        }
    }

    private int Invoke(ParseResult arguments)
    {
        // The validator lets a missing file through only together with --sample, so the fallback
        // is the sample's path, relative to the working directory.
        string path = arguments.GetValue(file) ?? Path.Combine(SampleFolder, sampleName);
        try
        {
            // A sample that exists is kept, so edits saved to it are still there on the next run.
            if (arguments.GetValue(sample) && !File.Exists(path))
            {
                FileFault.Guard(SampleFolder, Directory.CreateDirectory);
                FileFault.Guard(path, WriteSample);
            }

            Run(path, arguments);
            return 0;
        }
        catch (Exception error) when (error is FileFault or DesktopException)
        {
            arguments.InvocationConfiguration.Error.WriteLine(error.Message);
            return 1;
        }
    }
}
