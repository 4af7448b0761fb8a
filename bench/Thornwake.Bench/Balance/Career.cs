namespace Thornwake.Bench;

/// <summary>A new account that always plays its newest stage, and between runs spends what it has earned.</summary>
internal sealed class Career(UnseenGame game)
{
    /// <summary>It gives up after this many.</summary>
    public const int MostRuns = 40;

    // About five runs a day: energy never runs out, and the daily missions come round.
    private static readonly TimeSpan BetweenRuns = TimeSpan.FromHours(5);

    public List<Outcome> Play()
    {
        List<Outcome> runs = [];
        var spender = new Spender(game.Service);
        while (runs.Count < MostRuns && game.Service.Read().ClearedStage is var stage &&
            game.Service.Catalog.Stages.ContainsKey(stage))
        {
            spender.SpendAll();
            runs.Add(new WatchedRun(game, new() { Stage = stage }).Play());
            gamemanager.Instance.setmode(gamemanager.GameMode.LobbyMode);
            game.StepUntil(() => !gamemanager.Instance.currentgameprocess!.isLoading);
            game.Calendar.Now += BetweenRuns;
        }

        return runs;
    }
}
