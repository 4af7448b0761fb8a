namespace Thornwake.Bench;

/// <summary>One seeded piece of play for a worker: a run of a stage, or a whole career.</summary>
internal sealed record Trial
{
    public int Seed { get; init; }

    /// <summary>Null for a career: a new account that plays on until it has cleared every stage.</summary>
    public int? Stage { get; init; }

    public Gear Gear { get; init; } = Gear.Fresh;

    /// <summary>A character id; null for the one that a new account has.</summary>
    public int? Hero { get; init; }

    /// <summary>An item id; null for the one that a new account has.</summary>
    public int? Weapon { get; init; }

    public bool Moves { get; init; } = true;

    /// <summary>A skill that the hero has at its highest level from the start.</summary>
    public int? Mastered { get; init; }

    /// <summary>An infinity script that comes first, in place of the usual one; the run ends when it has run out.</summary>
    public int? Script { get; init; }

    public List<Outcome> Play()
    {
        using var game = new UnseenGame(Seed, configure: Script is { } script ? devices => Leading(devices, script) : null);
        if (Stage is null)
        {
            return new Career(game).Play();
        }

        game.Service.Edit(account =>
        {
            Gear.Outfit(account, Hero, Weapon);
            return account.ClearedStage = Math.Max(Stage.Value, 0);
        });
        return [new WatchedRun(game, this).Play()];
    }

    private static Devices Leading(Devices devices, int script)
    {
        string Path(int number) => $"{WaveScript.Folder}{WaveManager.InfinityPrefix}{number}{Assets.TextExtension}";
        var content = new MemoryContent(devices.Content);
        content.Files[Path(0)] = devices.Content.Read(Path(script));
        return devices with { Content = content };
    }
}
