/*
 * Plays whole battles with a scripted player, from signing in to the return to the lobby. Start
 * prepares the account and begins the run, Play steps the game until a condition holds, and Leave
 * closes the game-over screen and checks the way back. Battle state is read before Leave and
 * account state after it.
 */
using static Thornwake.Game.gamemode;

namespace Thornwake.Tests;

// Anything missing on the way logs an error, which fails the test; Korean shows missing translations too.
public sealed class WholeRunTests
{
    // A new account loses the first stage now and then; with so many talent steps, the seed does not matter.
    private const int SafeTalents = 30;

    [Fact]
    public void The_scripted_player_clears_the_first_stage_and_is_paid_for_it()
    {
        using var game = Start(stage: 0, talents: SafeTalents);
        long gold = game.Player.coin;
        HashSet<GameStatus> statuses = [];

        // The condition also records: it runs as the game advances and Add puts the current status
        // in the set. Add returns true only for a status not seen before, so play ends the first
        // time GameOver turns up.
        game.Play(new(game.Input), seconds: 900f, until: () => statuses.Add(game.Status) && game.Status == GameStatus.GameOver);

        Assert.All([GameStatus.SelectAblity, GameStatus.GetItem, GameStatus.StageClear],
            seen => Assert.Contains(seen, statuses));
        Leave(game);
        Assert.Equal(1, game.Player.clearedStage);
        // Strictly more than the stage's fixed reward, so coins from the run itself must have been
        // paid as well.
        Assert.True(game.Player.coin > gold + datamanager.stageTable.GetStageInfo(0)!.RewardGold);
    }

    [Fact]
    public void A_player_who_stands_still_dies()
    {
        using var game = Start(stage: 0);

        game.Play(new(game.Input) { Moves = false }, until: () => game.Status == GameStatus.GameOver, seconds: 600f);

        Assert.Equal((0f, 0), (game.Hero.hp, game.Battle.ResurrectionCount));
        Leave(game);
        Assert.Equal(0, game.Player.clearedStage);
    }

    [Fact]
    public void The_infinity_mode_chains_its_scripts_and_pays_for_a_quest()
    {
        using var game = Start(PlayFabManager.InfinityStage, SafeTalents);
        var player = new ScriptedPlayer(game.Input);

        game.Play(player, until: () => InifinityQuest.CompleteQuest.Count > 0 && game.Battle.wave.level > 0, seconds: 400f);
        // Copied before the hero is killed, to be compared with the reward list of the finished
        // battle.
        var won = game.Battle.playerInfo.getItems.ToHashSet();
        game.Play(player, seconds: 60f, until: () =>
        {
            // Set again at every check, so a hero who gets health back falls again until the close
            // button shows.
            game.Hero.hp = 0f;
            return game.IsShown("GameOver/Close");
        });

        Assert.NotEmpty(won);
        // The first argument is the superset: each item won must have a reward line, while the
        // list may hold more.
        Assert.Subset(game.Battle.rewardItems.Select(line => line.itemID).ToHashSet(), won);
        Assert.Equal("ENDLESS RUN".tr(), game.Text("GameOver/Title/Stage"));
        Leave(game);
    }

    private static TestGame Start(int stage, int talents = 0)
    {
        // Growth rises by one level for every three steps: 30 steps give level 11, none gives
        // level 1.
        var game = TestGame.SignedIn(account => (account.StepsBought, account.Growth.Level) = (talents, talents / 3 + 1));
        game.Manager.localSettings.language = SystemLanguage.Korean;
        game.StartRun(stage, script: null);
        return game;
    }

    private static void Leave(TestGame game)
    {
        game.StepUntil(() => game.IsShown("GameOver/Close"));
        game.Tap("GameOver/Close");
        game.StepFor(1f);
        Assert.Equal(gamemanager.GameMode.LobbyMode, game.Manager.currentmode);
        Assert.DoesNotContain(game.Notes, note => note.StartsWith("Not Found", StringComparison.Ordinal));
    }
}
