namespace Thornwake.Bench;

/// <summary>One seeded game from its first frame, played by the monkey over a bad line.</summary>
internal sealed class MonkeyGame : IDisposable
{
    // Mean numbers of gestures between two of each.
    private const int ProbeOdds = 400;
    private const int PatronOdds = 150;
    private const int AbsenceOdds = 400;

    // Mean number of frames between two slow ones.
    private const int HitchOdds = 500;

    private readonly NullGraphics graphics = new() { KeepsDraws = false };
    private readonly SkiaGlyphs glyphs = new();
    private readonly Random random;
    private readonly Tally tally;
    private readonly TestBackend backend;
    private readonly BadLine line;
    private readonly Fate fate;
    private readonly UnseenGame game;
    private readonly Sights sights;
    private FickleAds ads = null!;

    /// <param name="logged">Gets each error that the game logs.</param>
    public MonkeyGame(int seed, Tally tally, Action<string> logged)
    {
        (random, this.tally, backend) = (new(seed), tally, new(seed));
        (line, fate) = (new(backend, random, tally), new(random));
        game = new(seed, devices => devices with { Graphics = graphics, Glyphs = glyphs }, Connect, signsIn: false);
        sights = new(tally);

        // Until the account is read, this follows the machine's own clock.
        gamemanager.Instance.playerInfo.lastActionTime = backend.Calendar.Now.UtcDateTime;

        GameServices Connect(GameServices services)
        {
            Log.Sink = (level, text) => (level == LogLevel.Error ? logged : null)?.Invoke(text);
            ads = new(services.Ads, random, tally);
            return services with { Account = line, DeviceId = () => TestBackend.DeviceId, Calendar = backend.Calendar, Ads = ads };
        }
    }

    /// <summary>How many gestures have been made.</summary>
    public int Gestures { get; private set; }

    /// <returns>False as soon as the lobby cannot be reached.</returns>
    public bool Play(int gestures)
    {
        var hands = new Hands(game.Input, Step);
        var (monkey, homeward) = (new Monkey(hands, random), new Homeward(hands));

        // Left alone, it would seldom start a battle or buy a talent, and would leave each battle at once.
        monkey.Fondness[Homeward.StartButton] = random.Pick(1, 10, 100);
        monkey.Fondness["UpgradeButton"] = 20;
        monkey.Fondness[random.Pick("Shop", "Equipment", "Battle", "Battle", "Talents")] = 20;
        monkey.Shyness["Pause"] = 10;
        monkey.Shyness["GoHome"] = monkey.Shyness["Inifinity"] = 5;
        monkey.Shyness["Close"] = monkey.Shyness["Back"] = random.Pick(1, 2, 5);
        while (Gestures < gestures)
        {
            ChangeFortunes();
            tally.Add($"inputs_in_{gamemanager.Instance.currentmode}");
            Gestures++;
            tally.Add($"inputs_{monkey.Act()}");
            if ((Gestures == gestures || random.OneIn(ProbeOdds)) && !Probe(homeward))
            {
                return false;
            }
        }

        return true;
    }

    public void Dispose()
    {
        backend.Dispose();
        game.Dispose();
        glyphs.Dispose();
    }

    private bool Probe(Homeward homeward)
    {
        tally.Add("probes");
        line.IsCalm = true;
        bool isHome = homeward.Go();
        line.IsCalm = false;
        return isHome;
    }

    private void ChangeFortunes()
    {
        if (random.OneIn(PatronOdds))
        {
            backend.Edit(account => Patron.Visit(account, random));
            if (lobbymode.Current is not null && PlayFabManager.msInstance.isLogined)
            {
                PlayFabManager.msInstance.GetAllPlayerData();
            }
        }

        // The machine sleeps: energy comes back, the present is ready, perhaps a new day begins.
        if (random.OneIn(AbsenceOdds))
        {
            Step(TimeSpan.FromHours(random.Pick(0.1, 0.6, 13)).TotalSeconds);
        }
    }

    private void Step() => Step(random.OneIn(HitchOdds) ? random.Between(0f, 0.5f) : UnseenGame.FrameTime);

    private void Step(double seconds)
    {
        line.Step();
        ads.Step();
        if (!line.IsCalm)
        {
            fate.Step();
        }

        // Putting a frame together takes longer than all the rest.
        graphics.IsWatched = random.OneIn(8);
        backend.Calendar.Pass(TimeSpan.FromSeconds(seconds));
        game.Step(seconds);
        tally.Add("frames");
        sights.Look();
    }
}
