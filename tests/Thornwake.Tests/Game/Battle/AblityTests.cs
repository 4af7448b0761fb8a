/*
 * Drives the choice of abilities through the real screens: reels after a level-up, and chests.
 * LevelUp fills the experience and waits for the reels, while WithWeights starts a battle in which
 * only chosen abilities can be drawn, so that a test can force an outcome. Results are read from
 * ingameui.selectedSlot, from the hero's PlayerEquipedSkills, which holds one entry per level
 * taken, and from the labels on screen. A reel can be tapped only once it has stopped, so tests
 * wait for its name first.
 */
using SOTable;
using static Thornwake.Game.gamemode;

namespace Thornwake.Tests;

public sealed class AblityTests
{
    private const int Boomerang = 101;
    private const int Yoyo = 102;
    private const int Whetstone = 201;
    private const int Flurry = 11;
    private const int Tempering = 12;

    [Fact]
    public void A_level_spins_three_reels_and_a_tap_takes_the_one_that_is_shown()
    {
        using var game = TestGame.InBattle();
        LevelUp(game);
        Assert.False(game.Shown("SelectAbility/Window/Slot-1").Require<Toggle>().Interactable);

        game.StepUntil(() => game.IsShown("SelectAbility/Window/Slot-1/Name"));
        var offered = datamanager.ablityTable.GetAblityInfo(game.Battle.ingameui.selectedSlot[1])!;
        var window = game.Shown("SelectAbility/Window/Slot-1/Maskable");
        // The reel holds many icons, and the offered one is whichever rests within 20 units of the
        // window's centre. Single fails if none or several do.
        var icon = window.Child("Content").Children.Single(item => window.ToLocal(item.Position).Length() < 20f);
        Assert.Equal(offered.iconname, icon.Require<Image>().Sprite!.Name);
        Assert.StartsWith(offered.title, game.Text("SelectAbility/Window/Slot-1/Name"));

        game.Tap("SelectAbility/Window/Slot-1");

        Assert.Equal((GameStatus.Playing, offered.getID), (game.Status, game.Hero.PlayerEquipedSkills[^1]));
        Assert.Equal("Lv.2", game.Text("MainUI/Top/TopBG/Base/Exp/Level"));
    }

    [Fact]
    public void The_one_re_roll_replaces_the_icons_and_the_offers()
    {
        using var game = TestGame.InBattle();
        LevelUp(game);
        game.StepUntil(() => game.IsShown("SelectAbility/ReRoll"));
        int skills = game.Hero.PlayerEquipedSkills.Count;

        game.Tap("SelectAbility/ReRoll");
        game.WatchAd();
        game.StepUntil(() => game.IsShown("SelectAbility/Window/Slot-0/Name"));

        // The count must stay at one strip of 30, which shows that the new icons took the place of
        // the old ones.
        Assert.Equal(30, game.Shown("SelectAbility/Window/Slot-0/Maskable/Content").Children.Count);
        Assert.False(game.IsShown("SelectAbility/ReRoll"));
        game.Tap("SelectAbility/Window/Slot-0");
        // Skipping the skills held before the tap leaves only what it added, which must be the new
        // offer.
        Assert.Equal([game.Battle.ingameui.selectedSlot[0]], game.Hero.PlayerEquipedSkills.Skip(skills));
    }

    /// <summary>
    /// The weights go to consecutive ids from Whetstone on. An empty list leaves nothing but
    /// fillers, and 998, 1, 1 makes one ability win almost every draw, which tempts the reels to
    /// repeat it.
    /// </summary>
    [Theory]
    [InlineData(new int[0])]
    [InlineData(new[] { 1000 })]
    [InlineData(new[] { 500, 500, 500 })]
    [InlineData(new[] { 998, 1, 1 })]
    [InlineData(new[] { 300, 300, 300, 100 })]
    public void However_few_the_abilities_the_reels_stop_and_only_fillers_repeat(int[] weights)
    {
        using var game = WithWeights([.. weights.Select((weight, i) => (Whetstone + i, weight))]);

        for (int spin = 0; spin < 30; spin++)
        {
            game.Battle.ingameui.InitSelectAblityUI();

            // Fillers are dropped first because they may repeat. With no weights nothing remains,
            // and both assertions hold trivially.
            int[] real = [.. game.Battle.ingameui.selectedSlot.Where(id => id is not (1023 or 1024 or 1025))];
            Assert.Distinct(real);
            Assert.All(real, id => Assert.InRange(id, Whetstone, Whetstone + weights.Length - 1));
        }
    }

    /// <summary>
    /// The label shows taken levels plus one: two of Flurry give Lv.3 / 3. Whetstone's label names
    /// no maximum.
    /// </summary>
    [Theory]
    [InlineData(Whetstone, 2, "Whetstone\nLv.3")]
    [InlineData(Flurry, 2, "Flurry\nLv.3 / 3")]
    [InlineData(Tempering, 1, "Tempering\nLv.2 / 2")]
    public void An_ability_shows_the_level_that_it_would_reach(int ablity, int taken, string title)
    {
        // The ability holds 1000 of 1002 parts of the weight, so the first reel should show it,
        // and the two others have something to offer as well.
        using var game = WithWeights((ablity, 1000), (206, 1), (207, 1));
        for (int i = 0; i < taken; i++)
        {
            ingameui.InsertInventory(ablity);
        }

        LevelUp(game);
        game.StepUntil(() => game.IsShown("SelectAbility/Window/Slot-0/Name"));

        Assert.Equal(title, game.Text("SelectAbility/Window/Slot-0/Name"));
    }

    /// <summary>
    /// Gear counts against the same cap as Quickening: nine levels fit without it, six beside 0.3,
    /// and none beside 0.95.
    /// </summary>
    [Theory]
    [InlineData(203, 5, 0f)] // Keen Eye
    [InlineData(204, 6, 0f)] // Fleet Foot
    [InlineData(205, 9, 0f)] // Quickening
    [InlineData(205, 6, 0.3f)] // Quickening beside gear that already takes a share of the cap
    [InlineData(205, 0, 0.95f)]
    [InlineData(210, 1, 0f)] // Rebound
    [InlineData(Tempering, 2, 0f)]
    public void An_ability_at_its_limit_comes_from_neither_chest_nor_reel(int ablity, int limit, float gearCooldown)
    {
        using var game = WithWeights((ablity, 1000));
        game.Hero.moreCoolTimeRate = gearCooldown;

        // Opens one chest more than the limit, so a limit of 2 gets three chests and the last must
        // not add a level.
        for (int chest = 0; chest <= limit; chest++)
        {
            // A chest leaves the status at GetItem, and this returns to play without tapping the
            // window away.
            game.Mode.gameStatus = GameStatus.Playing;
            game.Battle.ingameui.InitAblityGetItem();
        }

        game.Battle.ingameui.InitSelectAblityUI();

        Assert.Equal(limit, game.Hero.PlayerEquipedSkills.Count(taken => taken == ablity));
        Assert.DoesNotContain(ablity, game.Battle.ingameui.selectedSlot);
    }

    [Fact]
    public void Chests_grant_one_three_or_five_and_never_more_levels_than_a_skill_has()
    {
        using var game = WithWeights((Boomerang, 500), (Yoyo, 500));
        HashSet<int> sizes = [];

        for (int chest = 0; chest < 12; chest++)
        {
            game.Battle.ingameui.InitAblityGetItem();
            var window = game.Shown("GetItem");
            sizes.Add(window.GetInTree<Image>().Count(image => image.Node.Name == "Icon"));
            Assert.Equal((GameStatus.GetItem, false), (game.Status, game.Battle.inputcontrol.visible));
            game.StepUntil(() => window.Require<Button>("BG").Interactable);
            game.Tap("GetItem/BG");
            Assert.Equal((GameStatus.Playing, true), (game.Status, game.Battle.inputcontrol.visible));
            // The old window must be gone, or the next pass could find it in place of the new one.
            game.StepUntil(() => !window.IsAlive());
        }

        Assert.Equal([1, 3, 5], sizes.Order());
        // Twelve chests offer more than the two skills can take, so each must stand exactly at its
        // maximum.
        Assert.All([Boomerang, Yoyo], id => Assert.Equal(
            datamanager.skills.GetSkillInfo(id)!.maxlevel, game.Hero.PlayerEquipedSkills.Count(taken => taken == id)));
    }

    [Fact]
    public void Neither_the_pause_nor_a_chest_opens_over_the_reels_and_the_chest_waits()
    {
        using var game = TestGame.InBattle();
        var chest = new treasuerchest(game.Hero.position);
        LevelUp(game);

        game.Battle.ingameui.SetPause();
        game.Battle.ingameui.InitAblityGetItem();
        chest.OnGet(game.Hero);

        Assert.Equal(GameStatus.SelectAblity, game.Status);
        Assert.False(game.IsShown("Pause/Window") || game.IsShown("GetItem"));
        // The chest touched under the reels must still be there afterwards: the scripted player
        // gets through the choice, and the chest has 20 seconds to open.
        game.Play(new(game.Input), until: () => game.Status == GameStatus.GetItem, seconds: 20f);
    }

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void Every_ability_fits_its_reel(SystemLanguage language)
    {
        using var game = TestGame.InBattle();
        game.Manager.localSettings.language = language;
        LevelUp(game);
        game.StepUntil(() => game.IsShown("SelectAbility/Window/Slot-0/Name"));
        var reel = game.Shown("SelectAbility/Window/Slot-0");

        // Writes each text straight into one stopped reel instead of spinning for it. Two lines
        // means that the title fits on one, with the level below.
        foreach (var ablity in datamanager.ablityTable.Items)
        {
            var name = reel.Require<Label>("Name/Label");
            name.Text = ablity.title.tr() + "\nLv.4 / 5";
            reel.Require<Label>("Descript/Label").Text = ablity.descript.tr();
            Assert.Empty(game.OverflowingLabels());
            Assert.True(name.LineCount == 2, $"{name.Text} takes {name.LineCount} lines");
        }
    }

    private static void LevelUp(TestGame game)
    {
        // Adding a whole level's worth is enough whatever has been gathered already.
        game.Battle.playerInfo.tempexp += game.Battle.playerInfo.maxexp;
        game.StepUntil(GameStatus.SelectAblity);
    }

    /// <summary>A battle in which only these abilities have any weight.</summary>
    private static TestGame WithWeights(params (int Id, int Weight)[] weights)
    {
        var game = TestGame.InBattle();
        foreach (var ablity in datamanager.ablityTable.Items)
        {
            // An ability that is not listed gets the default tuple from FirstOrDefault, and so a
            // weight of 0.
            typeof(AblityInfo).GetProperty(nameof(ablity.ratecout))!
                .SetValue(ablity, weights.FirstOrDefault(entry => entry.Id == ablity.id).Weight);
        }

        return game;
    }
}
