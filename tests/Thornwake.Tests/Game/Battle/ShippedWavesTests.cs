/*
 * Loads the wave scripts that ship with the game and checks rules which must outlive any change of
 * balance. The signed-in game is built first, since the scripts' names, the monsters and the
 * quests are read from its data tables. Stage scripts must end and, taken together, use all the
 * content, whereas infinity scripts must never end.
 */
using CharacterType = SOTable.CharacterInfo.eType;

namespace Thornwake.Tests;

// What the shipped scripts must keep to, whatever their numbers; how hard they are is for the balance benchmark.
public sealed class ShippedWavesTests : IDisposable
{
    private readonly TestGame game = TestGame.SignedIn();

    /// <summary>
    /// Every read loads all the scripts again, so a test should keep the result if it needs it
    /// twice.
    /// </summary>
    private static List<Wave>[] Stages => [.. datamanager.stageTable.Items.Select(stage => WaveScript.Load(stage.WaveFileName))];

    [Fact]
    public void A_stage_has_an_elite_and_a_boss_and_then_an_end_boss_after_which_nothing_is_left_out()
    {
        Assert.All(Stages, lines =>
        {
            var end = Assert.Single(lines, line => line.isEndGame);
            // The end boss comes between six and nine minutes into the stage.
            Assert.InRange(end.startTime, 360f, 540f);
            Assert.DoesNotContain(lines, line => line.startTime > end.startTime);
            Assert.Contains(lines, line => line.type == Wave.Type.ONELITEBOSS);
            Assert.Contains(lines, line => line is { type: Wave.Type.ONBOSS, isEndGame: false });
        });
    }

    [Fact]
    public void The_stages_bring_in_every_monster_and_use_every_kind_of_line_entrance_and_fence()
    {
        Wave[] lines = [.. Stages.SelectMany(script => script)];
        var monsters = datamanager.characters.Items.Where(one => one.Type is not (CharacterType.PLAYER or CharacterType.PET));

        // Except leaves the monsters that no line brings in, so a failure lists just the missing
        // ids. The checks below work the same way.
        Assert.Empty(monsters.Select(monster => monster.id).Except(lines.SelectMany(line => line.enemyIds)));
        // An ONENDBOSS line is read as ONBOSS with isEndGame set, so it is turned back here;
        // otherwise ONENDBOSS would always seem unused.
        Assert.Empty(Enum.GetValues<Wave.Type>().Except(lines.Select(line => line.isEndGame ? Wave.Type.ONENDBOSS : line.type)));
        Assert.Empty(Enum.GetValues<Wave.AppearType>().Except(lines.Select(line => line.appearType)));
        Assert.Empty(Enum.GetValues<Wave.FenceType>()
            .Except(lines.Where(line => line.type == Wave.Type.ONBOSS).Select(line => line.fenceType)));
    }

    [Fact]
    public void Each_infinity_script_differs_brings_what_the_quests_hunt_and_never_ends_the_run()
    {
        List<Wave>[] scripts = [.. Enumerable.Range(0, WaveManager.InfinityScripts).Select(n => WaveScript.Load($"infinity{n}"))];
        var hunted = datamanager.questTable.Items.Where(quest => quest.type == 101).Select(quest => quest.value[0]);

        // The scripts are compared as text, because two lists with equal lines would still be
        // different objects. Start times are not in the text, so scripts that differ only in these
        // count as the same.
        Assert.Distinct(scripts.Select(lines => string.Join(
            ' ', lines.Select(line => $"{line.appearType}{line.waveCount}:{string.Join(',', line.enemyIds)}"))));
        Assert.All(scripts, lines =>
        {
            Assert.Empty(hunted.Except(lines.SelectMany(line => line.enemyIds)));
            Assert.DoesNotContain(lines, line => line.isEndGame);
        });
    }

    public void Dispose() => game.Dispose();
}
