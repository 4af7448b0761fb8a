using System.CommandLine;

namespace Thornwake.Bench;

/// <summary>Takes pictures of the real window where texts are at their longest: a full name, the nickname popup, the
/// screens of a failed sign-in, a long card, the talents, a game over.</summary>
internal sealed class TextsCommand : BenchCommand
{
    private const int SettleFrames = 120;
    private const string LongestName = "WWWWWWWWWWWW";
    private const string LongestTitle = "Chain Lightning";
    private const int TalentPage = 3;

    // Viewport pixels that a slow drag moves the talents, and how often it is pictured on the way.
    private const int NudgedPixels = 36;
    private const int NudgeShots = 4;

    // Viewport pixels amid the talent rows, clear of the header.
    private static readonly Vector2 ListMiddle = new(330f, 480f);

    private readonly Option<string> folder = new("--folder")
    {
        Description = "Where to write the pictures",
        DefaultValueFactory = _ => "artifacts/screenshots",
    };

    private readonly Option<bool> korean = new("--korean") { Description = "Shows the game in Korean" };
    private readonly Option<int> learned;

    public TextsCommand()
        : base("texts", "Plays the lobby and a stage in a window and writes pictures of their longest texts")
    {
        Options.Add(folder);
        Options.Add(korean);
        learned = AddCount("--learned", "How many talent levels the account has bought; the next is at the list's top", 29);
    }

    private static ingamemanager Battle => ingamemanager.Instance;

    protected override void Run(ParseResult arguments)
    {
        var output = Directory.CreateDirectory(arguments.GetValue(folder)!).FullName;
        string language = arguments.GetValue(korean) ? "ko" : "en";
        using var game = new WindowedGame(isPaced: false);
        void Shoot(string name) => game.Shoot(Path.Combine(output, $"{name}-{language}.png"));

        game.AwaitTitle();
        gamemanager.Instance.localSettings.language = language == "ko" ? SystemLanguage.Korean : SystemLanguage.English;
        game.EnterLobby();
        game.Unlock(0);
        int levels = arguments.GetValue(learned);
        game.Edit(account =>
        {
            account.Nickname = LongestName;
            (account.Growth.Level, account.StepsBought) = (levels + 2, levels * FixedTerms.StepsPerLevel);
        });
        Settle(game);
        game.EnterLobby();
        Settle(game);
        Shoot("name");
        ShootNickName(game, Shoot);
        ShootFailedSignIns(game, Shoot);

        var pager = gamemanager.Instance.uiroot.GetInTree<NestedScrollManager>().Single();
        pager.TabClick(TalentPage);
        pager.FinishTurning();
        Settle(game);
        Shoot("talents");
        ScrollTalents(game, Shoot);

        game.EnterBattle(0);
        while (Battle.getGameStatus() != gamemode.GameStatus.SelectAblity)
        {
            Battle.playerInfo.tempexp = Battle.playerInfo.maxexp;
            game.Step();
        }

        Battle.ingameui.selectedSlot[0] = datamanager.ablityTable.Items.First(ablity => ablity.title == LongestTitle).id;
        Settle(game);
        Shoot("card");

        Battle.ingameui.OnCloseAblityUI();
        Battle.ingameui.WarningView("WARNING".tr(), isShow: true);
        Settle(game);
        Battle.unitmanager.player!.hp = 0f;
        while (Battle.getGameStatus() != gamemode.GameStatus.GameOver)
        {
            game.Step();
        }

        Settle(game);
        Shoot("gameover");
    }

    // As a player selects the name and types another that is refused, then none at all.
    private static void ShootNickName(WindowedGame game, Action<string> shoot)
    {
        void Tap(string path)
        {
            var at = Hands.AreaOf(Scene.Find(path)!).Center;
            game.Input.Send(new(InputKind.PointerDown, at));
            game.Input.Send(new(InputKind.PointerUp, at));
            Settle(game);
        }

        void Keys(params Key[] keys)
        {
            foreach (var key in keys)
            {
                game.Input.Send(new(InputKind.KeyDown, Key: key));
            }

            game.Step();
            foreach (var key in keys)
            {
                game.Input.Send(new(InputKind.KeyUp, Key: key));
            }

            Settle(game);
        }

        Tap("Top/NickName");
        Keys(Key.Control, Key.A);
        shoot("nickname-selected");
        game.Input.Send(new(InputKind.Text, Text: "Rowan\U0001F339"));
        Tap("InputNickName/Window/Ok");
        shoot("nickname-refused");
        Keys(Key.Control, Key.A);
        Keys(Key.Backspace);
        Tap("InputNickName/Window/Ok");
        shoot("nickname-empty");
        Keys(Key.Escape);
    }

    // The notice over the lobby, as each failure puts it up, and as a retry that fails again leaves it.
    private static void ShootFailedSignIns(WindowedGame game, Action<string> shoot)
    {
        foreach (var (name, error) in FailedSignIns.Take(Host.Current.Devices.Content))
        {
            SignInNotice.Show(error);
            Settle(game);
            shoot(name);
            if (!error.IsLasting)
            {
                // Signed in as it is, the game does not ask again; the failure is told as a retry's answer.
                var at = Hands.AreaOf(Scene.Find("SignInNotice/Retry")!).Center;
                game.Input.Send(new(InputKind.PointerDown, at));
                game.Input.Send(new(InputKind.PointerUp, at));
                game.Step();
                SignInNotice.Show(error);
                Settle(game);
                shoot(name + "-again");
            }

            SignInNotice.Hide();
            game.Step();
        }
    }

    // As a player scrolls the talents: a pull past the top, its bounce, a fling down and back, and wheel turns.
    private static void ScrollTalents(WindowedGame game, Action<string> shoot)
    {
        void Drag(Vector2 from, Vector2 by, int frames, bool release = true)
        {
            game.Input.Send(new(InputKind.PointerDown, from));
            for (int i = 1; i <= frames; i++)
            {
                game.Input.Send(new(InputKind.PointerMove, from + by * i / frames));
                game.Step();
            }

            if (release)
            {
                game.Input.Send(new(InputKind.PointerUp, from + by));
            }
        }

        void Wheel(float notches)
        {
            game.Input.Send(new(InputKind.Wheel, ListMiddle, Wheel: new(0f, notches)));
            game.Step();
        }

        // Held and moved a pixel a frame, so that the top row goes under the header edge by edge.
        game.Input.Send(new(InputKind.PointerDown, ListMiddle));
        for (int pixels = 1; pixels <= NudgedPixels; pixels++)
        {
            game.Input.Send(new(InputKind.PointerMove, ListMiddle + new Vector2(0f, pixels)));
            game.Step();
            if (pixels % NudgeShots == 0)
            {
                shoot($"talents-nudged-{pixels}");
            }
        }

        game.Input.Send(new(InputKind.PointerUp, ListMiddle + new Vector2(0f, NudgedPixels)));
        Settle(game);
        shoot("talents-nudged");

        Drag(ListMiddle, new(0f, 90f), frames: 20, release: false);
        shoot("talents-pulled");
        game.Input.Send(new(InputKind.PointerUp, ListMiddle + new Vector2(0f, 90f)));
        Steps(game, 4);
        shoot("talents-bounce");
        Settle(game);
        shoot("talents-bounced");

        Drag(ListMiddle + new Vector2(0f, 150f), new(0f, -300f), frames: 5);
        Steps(game, 6);
        shoot("talents-flung");
        Drag(ListMiddle - new Vector2(0f, 150f), new(0f, 400f), frames: 5);
        Steps(game, 10);
        shoot("talents-flung-back");
        Settle(game);
        shoot("talents-flung-rest");

        Wheel(-1f);
        Settle(game);
        shoot("talents-wheel-down");
        Wheel(1f);
        Steps(game, 3);
        shoot("talents-wheel-up");
        Settle(game);
        shoot("talents-wheel-rest");
    }

    private static void Steps(WindowedGame game, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            game.Step();
        }
    }

    private static void Settle(WindowedGame game)
    {
        for (int i = 0; i < SettleFrames; i++)
        {
            game.Step();
        }
    }
}
