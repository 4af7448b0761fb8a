/*
 * Gathers the benchmark commands under one root, parses the arguments against it and runs the
 * command they select; what that invocation returns becomes the process's exit code.
 */
using System.CommandLine;
using Thornwake.Bench;

var root = new RootCommand("Thornwake's benchmarks; each prints one \"name value\" a line.")
{
    new BalanceCommand(),
    new CoverCommand(),
    new CrowdCommand(),
    new DrawCommand(),
    new FrameCommand(),
    new FuzzCommand(),
    new FuzzWorkerCommand(),
    new InfinityCommand(),
    new KillCommand(),
    new LoadCommand(),
    new MonkeyCommand(),
    new ShotsCommand(),
    new ShopperCommand(),
    new SoakCommand(),
    new StageCommand(),
    new TextsCommand(),
    new TrialsCommand(),
};

return root.Parse(args).Invoke();
