/*
 * Checks the quests of an infinity run: what each type counts, how it is shown, and how it pays
 * and goes. WithQuest swaps the quest table for a single entry and lets the run bring it up. The
 * tests then report kills and levels through the static InifinityQuest and read the quest window.
 */
using SOTable;
using static SOTable.CharacterInfo.eType;

namespace Thornwake.Tests;

public sealed class QuestTests
{
    private const string Window = "MainUI/Top/Quest/Window";

    /// <summary>
    /// Type 101 counts kills of one id, here one bat of two. Type 102 counts kills of a kind: 1
    /// matches the two JAKO kills, 2 matches one kill. Type 103 takes the level reached, 7 of 8,
    /// and type 104 the level-ups. The {0} stays as it is where no monster is named.
    /// </summary>
    [Theory]
    [InlineData(101, new[] { 1002, 2 }, "Dusk Bat 1/2", false)]
    [InlineData(102, new[] { 1, 2 }, "{0} 2/2", true)]
    [InlineData(102, new[] { 2, 2 }, "{0} 1/2", false)]
    [InlineData(103, new[] { 8 }, "{0} 7/8", false)]
    [InlineData(104, new[] { 1 }, "{0} 1/1", true)]
    public void A_quest_counts_only_its_own_kind_of_news(int type, int[] value, string text, bool isComplete)
    {
        using var game = WithQuest(type, value);

        foreach (var (id, kind) in new[] { (1001, JAKO), (1002, JAKO), (1101, ELITEBOSS), (1201, BOSS) })
        {
            InifinityQuest.insertKillEnemy(new() { id = id, Type = kind });
        }

        InifinityQuest.insertLevel(7);
        InifinityQuest.insertLevelUp();

        Assert.Equal((text, isComplete), (game.Text($"{Window}/Descript"), game.IsShown($"{Window}/Complete")));
    }

    [Fact]
    public void A_quest_pays_once_and_when_all_are_used_up_none_comes()
    {
        using var game = WithQuest(103, [1]);
        var slot = game.Shown($"{Window}/Reward/0");

        game.Shown(Window).Require<Button>().Clicked!();
        // News that comes after the claim must not make the quest claimable again.
        InifinityQuest.insertLevelUp();
        Assert.False(game.Shown(Window).Require<Button>().Interactable);
        game.Battle.Process(0.1f);
        game.Battle.Process(4f);
        game.StepFor(1f);

        // The reward is an id and a count, so 2 puts the blade in the list twice; a second payment
        // would make it four.
        Assert.Equal([ItemIds.BriarBlade, ItemIds.BriarBlade], game.Battle.playerInfo.getItems);
        Assert.False(slot.IsAlive());
        Assert.Null(InifinityQuest.infinityQuest);
        Assert.True(Canvas.Of(game.Shown(Window)).ScreenRect(game.Shown(Window)).Right < 0f);
    }

    /// <summary>An infinity run whose only quest, which can be done once, has just come.</summary>
    private static TestGame WithQuest(int type, int[] value)
    {
        var game = TestGame.InBattle(stage: PlayFabManager.InfinityStage);
        // The table is emptied and refilled before ProcessQuest runs, so the quest picked can only
        // be this one.
        var quests = datamanager.questTable.GetQuestInfoAll();
        quests.Clear();
        quests[1] = new QuestInfo
        {
            index = 1,
            type = type,
            value = value,
            repeatcnt = 1,
            description = "{0} {1}/{2}",
            reward = [ItemIds.BriarBlade, 2],
        };
        game.Battle.ProcessQuest(12f);
        return game;
    }
}
