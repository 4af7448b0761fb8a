using System.CommandLine;

namespace Thornwake.Bench;

/// <summary>Takes pictures of the real window where texts are at their longest: a full name, a long card, the talents, a game over.</summary>
internal sealed class TextsCommand : BenchCommand
{
    private const int SettleFrames = 120;
    private const string LongestName = "WWWWWWWWWWWW";
    private const string LongestTitle = "Chain Lightning";
    private const int TalentPage = 3;

    private readonly Option<string> folder = new("--folder")
    {
        Description = "Where to write the pictures",
        DefaultValueFactory = _ => "docs/screenshots",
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

        var pager = gamemanager.Instance.uiroot.GetInTree<NestedScrollManager>().Single();
        pager.TabClick(TalentPage);
        pager.FinishTurning();
        Settle(game);
        Shoot("talents");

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

    private static void Settle(WindowedGame game)
    {
        for (int i = 0; i < SettleFrames; i++)
        {
            game.Step();
        }
    }
}
