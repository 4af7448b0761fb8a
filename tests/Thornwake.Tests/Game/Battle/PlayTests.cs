/*
 * Plays whole stretches of a run, one to check that levels and picks keep pace and one to check
 * that a quiet frame allocates no memory.
 */
using static Thornwake.Game.gamemode;

namespace Thornwake.Tests;

public sealed class PlayTests
{
    [Fact]
    public void Experience_carries_over_so_that_an_infinity_run_climbs_to_level_five_with_a_pick_at_each()
    {
        using var game = TestGame.InBattle(stage: PlayFabManager.InfinityStage);
        game.Hero.itemEatRange = 0f;
        int skills = game.Hero.PlayerEquipedSkills.Count;

        game.Play(new(game.Input) { Moves = false }, until: () => game.Mode.time > 6f, seconds: 30f);

        Assert.Equal("Lv.5 / 20", game.Text("MainUI/Top/TopBG/Base/Exp/Level"));
        // From level 1 to level 5 there are four picks, each of which adds one skill.
        Assert.Equal((GameStatus.Playing, skills + 4), (game.Status, game.Hero.PlayerEquipedSkills.Count));
    }

    [Fact]
    public void A_frame_of_play_in_which_nothing_is_born_allocates_nothing()
    {
        // With a period of 999 s the line brings its three monsters once, at second 1, so none
        // enters while the allocations are counted.
        using var game = TestGame.InBattle("1,999,999,1,1005,100,3,1,1,ROUNDED");
        game.Hero.equipSkills.Clear();
        game.Battle.killmonsters++;
        _ = new treasuerchest(Vector3.UnitX * 20f);
        game.StepUntil(() => game.Mode.time > 3.1f);

        // Within one second, so that the clock's text stays the same.
        Assert.Equal(0, Allocations.Of(() => game.Step(40)));
    }
}
