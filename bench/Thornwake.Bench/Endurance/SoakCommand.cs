using System.CommandLine;

namespace Thornwake.Bench;

/// <summary>Plays battle after battle with a lobby visit before each, and reports what stays behind.</summary>
internal sealed class SoakCommand : BenchCommand
{
    // What comes before this visit fills the caches and the pools.
    private const int FirstMeasuredVisit = 3;

    private const double MostHeapGrowthMb = 5;
    private const double MostPeakMb = 400;

    private readonly Option<int> battles;
    private readonly Option<int> minutes;
    private readonly Option<int> seed;

    public SoakCommand()
        : base("soak", "Plays for hours of game time without a window, and reports how memory and the scene grow")
    {
        battles = AddCount("--battles", "How many battles at least", 30);
        minutes = AddCount("--minutes", "How many minutes of game time at least", 120);
        seed = AddCount("--seed", "The seed", 1);
    }

    protected override void Run(ParseResult arguments)
    {
        try
        {
            Soak(arguments.GetValue(seed), arguments.GetValue(battles), arguments.GetValue(minutes));
        }
        catch (Exception crash)
        {
            Console.Error.WriteLine(crash);
            HasFailed = true;
        }

        if (HasFailed)
        {
            Console.Error.WriteLine($"Failed with --seed {arguments.GetValue(seed)}.");
        }
    }

    /// <summary>The paths of all nodes, active or not, but for those of the pools.</summary>
    private static Tally LiveNodes()
    {
        HashSet<Node> pooled =
        [
            .. EffectPool.Instance.IdleInstances.SelectMany(idle => idle.Tree()),
            .. gamemanager.Instance.audiosources.Select(source => source.Node),

            // A list recycles its rows, and how many it needs depends on where it stands.
            .. Scene.AllNodes().Where(IsListRow).SelectMany(row => row.Tree()),
        ];
        var paths = new Tally();
        foreach (var node in Scene.AllNodes().Except(pooled))
        {
            paths.Add(node.Path);
        }

        return paths;
    }

    private static bool IsListRow(Node node) => node.Components.Any(part => part is UpgradeItemCell or InventoryItemCell);

    private static double HeapMb() => GC.GetTotalMemory(forceFullCollection: true) / Megabyte;

    private void Soak(int seed, int battles, int minutes)
    {
        using var game = new LongGame(seed);
        var (heaps, nodes) = (new List<double> { HeapMb() }, new Tally());
        while (game.Battles < Math.Max(battles, FirstMeasuredVisit) || Clock.RealTime < minutes * 60)
        {
            nodes = heaps.Count == FirstMeasuredVisit ? LiveNodes() : nodes;
            game.Browse();
            game.Fight();
            heaps.Add(HeapMb());
        }

        heaps.RemoveRange(0, FirstMeasuredVisit - 1);
        double heapGrowth = heaps[^1] - heaps[0];
        int nodeGrowth = Compare(nodes, LiveNodes());
        double peak = PeakMegabytes();
        Report("soak_minutes", Clock.RealTime / 60);
        Report("soak_battles", game.Battles);
        foreach (var (name, count) in game.Events.All)
        {
            Report($"soak_{name}", count);
        }

        // One visit can be a few megabytes high, which would flatter the growth.
        Report("heap_mb", heaps[^1]);
        Report("heap_above_lowest_mb", heaps[^1] - heaps.Min());
        Report("heap_growth_mb", heapGrowth);
        Report("node_growth", nodeGrowth);
        Report("peak_mb", peak);
        HasFailed = heapGrowth > MostHeapGrowthMb || nodeGrowth > 0 || peak > MostPeakMb || game.Events["errors"] > 0;
    }

    /// <summary>Names the paths whose counts differ, and gives how many nodes are new; those that went offset none.</summary>
    private static int Compare(Tally before, Tally after)
    {
        foreach (string path in before.All.Concat(after.All).Select(count => count.Key).Distinct())
        {
            if (before[path] != after[path])
            {
                Console.Error.WriteLine($"{path}: {before[path]}, then {after[path]}");
            }
        }

        return after.All.Sum(count => Math.Max(count.Value - before[count.Key], 0));
    }
}
