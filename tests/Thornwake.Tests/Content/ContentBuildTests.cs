/*
 * Runs the content build with a single step over sources held in memory, and checks binding, fault
 * reports, caching and the written output. A test fills the files dictionary and calls Build,
 * which creates a new ContentBuild and BuildCache each time. What passes from one build to the
 * next is therefore the cache on disk and the run count in the shared step. xUnit makes a new
 * instance for each test, so folder, files and step start fresh.
 */
using Thornwake.Content;

namespace Thornwake.Tests;

public sealed class ContentBuildTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory().FullName;
    private readonly Dictionary<string, string> files = [];
    private readonly GemStep step = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Sources_bind_to_records()
    {
        files["gems/ruby.yaml"] = "{WEIGHT: 3, tint: ff000080/0.5, size: 2, glow: {0: 1, 2: 5}, day: friday, cuts: {8: [a]}}";

        var gem = AssetJson.Read<Gem>(Build().Read("gems/ruby.json"));

        Assert.Equal((3, new Vector2(2f), DayOfWeek.Friday), (gem.Weight, gem.Size, gem.Day));
        // The alpha is 0x80 / 255, about 0.5, times the 0.5 after the slash.
        Assert.Equal(0.25f, gem.Tint.A, 0.01f);
        Assert.Equal(3f, gem.Glow!.Evaluate(1f));
        Assert.Equal(["a"], gem.Cuts[8]);
    }

    [Fact]
    public void One_run_reports_every_fault_with_its_line()
    {
        // File a has a fault on each line, and b lacks the required weight. File d is valid, but
        // D.gem.yaml makes an output whose name differs only in case. Its reference to the failed
        // a is not counted as another fault.
        files["gems/a.yaml"] = "weight: 1.5\ncolour: red\nsize: [1, 2, 3]";
        files["gems/b.yaml"] = "day: monday";
        files["gems/c.yaml"] = "weight: 1\ntwin: gems/none";
        files["gems/d.yaml"] = "weight: 1\ntwin: gems/a";
        files["gems/D.gem.yaml"] = "weight: 1";

        Assert.Equal(
            ["gems/a.yaml(1)", "gems/a.yaml(2)", "gems/a.yaml(3)", "gems/b.yaml(1)", "gems/c.yaml(2)", "gems/d.yaml(1)"],
            Build().Errors.Select(error => $"{error.At}").Order());
    }

    [Fact]
    public void Only_a_change_of_meaning_rebuilds_and_cached_references_follow_their_lines()
    {
        files["_kit.yaml"] = "heavy: 9";
        files["gems/a.yaml"] = "weight: $heavy\ntwin: gems/none";
        Build();

        files["gems/a.yaml"] = "# A comment\n" + files["gems/a.yaml"];
        Assert.Equal(3, Assert.Single(Build().Errors).At.Line);
        Assert.Equal(1, step.Runs);

        files["_kit.yaml"] = "heavy: 10";
        Assert.Equal(10, AssetJson.Read<Gem>(Build().Read("gems/a.json")).Weight);
    }

    [Fact]
    public void Outputs_go_with_their_sources_and_the_listing_follows_each_build()
    {
        string output = Path.Combine(folder, "out");
        files["gems/a.yaml"] = files["gems/b.yaml"] = "weight: 1";
        Build().WriteTo(output);

        files.Remove("gems/a.yaml");
        files["gems/b.yaml"] = "weight: 2";
        Build().WriteTo(output);

        var installed = new InstalledContent(output);
        Assert.Null(installed.Check());
        Assert.Equal(["gems/b.json"], installed.Names);
        Assert.Equal(2, AssetJson.Read<Gem>(installed.Read("gems/b.json")).Weight);
        // FolderContent shows what is really on disk, so a leftover a.json would appear here even
        // if the listing left it out.
        Assert.Equal(["gems/b.json", ContentListing.FileName], new FolderContent(output).Names.Order(StringComparer.Ordinal));
    }

    private BuiltContent Build() =>
        new ContentBuild(new SourceFolder(files.Keys, file => files[file]), new BuildCache(folder))
        {
            Steps = [step],
            Checks = [],
        }.Run();

    /// <summary>
    /// Weight is the one parameter without a default, which is why a source that omits it fails.
    /// </summary>
    private sealed record Gem(int Weight, Vector2 Size = default, DayOfWeek Day = DayOfWeek.Monday)
    {
        public Color Tint { get; init; }
        public Curve? Glow { get; init; }
        public Dictionary<int, List<string>> Cuts { get; init; } = [];
        public string? Twin { get; init; }
    }

    private sealed class GemStep : ContentStep
    {
        public int Runs { get; private set; }

        public override string[] Sources => ["gems/*.yaml", "**.gem.yaml"];

        public override string[] CachedByCode => ["Thornwake.Content/Steps"];

        public override void Build(BuildJob job)
        {
            // Counts real executions; a result taken from the cache leaves it unchanged.
            Runs++;
            // The output is emitted before the reference is recorded, so a gem can be read even
            // when its twin does not exist.
            job.EmitJson(job.Path, job.Bind<Gem>());
            if (job.Source.AsMap()["twin"] is { } twin)
            {
                job.Refer(Mention.Resource, twin.AsText(), twin.At);
            }
        }
    }
}
