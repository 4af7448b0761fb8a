/*
 * Run gives each file the step with the most precise matching pattern, builds the files in
 * parallel, and gathers the jobs into one BuiltContent. References can be resolved only then,
 * since any source may provide what another refers to. Unused files and the checks come last, and
 * only if no job failed. Exceptions from a step become errors of its job, so one bad source does
 * not stop the others.
 */
using System.Collections.Concurrent;

namespace Thornwake.Content;

/// <summary>Runs every source through its step, in parallel, and then resolves the references between them.</summary>
public sealed class ContentBuild(SourceFolder sources, BuildCache? cache = null)
{
    public IReadOnlyList<ContentStep> Steps { get; init; } = Subclasses.Create<ContentStep>();

    public IReadOnlyList<ContentCheck> Checks { get; init; } = Subclasses.Create<ContentCheck>();

    public BuiltContent Run()
    {
        var claims = Steps.SelectMany(step => step.Sources.Select(pattern => (Glob: new Glob(pattern), Step: step)))
            .OrderByDescending(claim => claim.Glob.Precision).ToList();
        // The claims are sorted, so the first match is the most precise. Without a match, Find
        // returns a default pair, and the step is null.
        var steps = sources.Files.ToDictionary(file => file, file => claims.Find(claim => claim.Glob.Matches(file)).Step);

        // One file at a time to each thread, because a few sources take far longer than the rest.
        var built = Partitioner.Create(sources.Files, EnumerablePartitionerOptions.NoBuffering).AsParallel().AsOrdered()
            .Where(file => SourceFolder.IsLibrary(file) || steps[file] is not null)
            .Select(file => Build(file, SourceFolder.IsLibrary(file) ? null : steps[file])).ToList();

        var content = new BuiltContent(built);
        var failed = built.Where(job => job.Errors.Count > 0).ToList();
        // A reference that a failed source might have provided is left out, because its absence
        // may only follow from that failure.
        content.Errors.AddRange(content.Missing(content.Referred.SelectMany(kind => kind)
            .Where(reference => !failed.Exists(job => MayProvide(job, reference)))));

        // A source that failed leaves gaps that these would report as faults of their own.
        if (failed.Count == 0)
        {
            // WasParsed is asked after the builds because they parse the files that they use.
            content.Errors.AddRange(sources.Files.Where(file => steps[file] is null && !sources.WasParsed(file))
                .Select(file => new ContentError(new(file), "no step builds this file, and no other file uses it")));
            // AsOrdered keeps the errors in the order of the checks, whichever finishes first.
            content.Errors.AddRange(Checks.AsParallel().AsOrdered().SelectMany(check => check.Run(content)).ToList());
        }

        return content;
    }

    /// <summary>
    /// Judges by path alone, as a failed job may not have declared its names: "ui/shop" may provide
    /// the resource "ui/shop/icon" or the kind "part of ui/shop".
    /// </summary>
    private static bool MayProvide(BuildJob job, Mention reference) =>
        reference.Name.StartsWith(job.Path, StringComparison.OrdinalIgnoreCase) ||
        reference.Kind.EndsWith(job.Path, StringComparison.OrdinalIgnoreCase) ||
        (reference.Kind == Mention.Translation && job.Name == nameof(SOTable.i18n));

    private BuildJob Build(string file, ContentStep? step)
    {
        // An empty source stands in until the real one has loaded, so that a failure to load still
        // has a job and a place to be reported at.
        var job = new BuildJob(file, new YamlText(new(file), ""));
        try
        {
            if (step is null)
            {
                // A library builds nothing by itself; parsing it here reports its mistakes even if
                // no source uses it.
                sources.Parse(file).AsMap();
                return job;
            }

            bool isYaml = file.EndsWith(SourceFolder.Extension, StringComparison.Ordinal);
            job = new BuildJob(file, isYaml ? sources.Load(file) : new YamlText(new(file), sources.ReadText(file), true));
            if (cache is null || step.CachedByCode is [])
            {
                step.Build(job);
            }
            else
            {
                cache.Build(step, job);
            }
        }
        catch (ContentException failure)
        {
            job.Report(failure);
        }
        catch (Exception crash)
        {
            // The stack trace is folded into one line, so that the error stays a single line.
            job.Error(job.Source.At, $"{step?.GetType().Name} failed: {crash.ToString().ReplaceLineEndings(" ")}");
        }

        for (int i = 0; i < job.Errors.Count; i++)
        {
            // An error inside a shared file does not show which source led to it, so the name of
            // that source is added.
            if (job.Errors[i] is var error && error.At.File != file && !IsBroken(error.At.File))
            {
                job.Errors[i] = error with { Reason = $"{error.Reason} (used by {file})" };
            }
        }

        return job;
    }

    // A file that does not even parse is reported once, not once for each of its users.
    private bool IsBroken(string file)
    {
        try
        {
            return sources.Parse(file) is null;
        }
        catch (ContentException)
        {
            return true;
        }
    }
}
