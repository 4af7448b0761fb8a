using SOTable;

namespace Thornwake.Bench;

/// <summary>The trials that the balance is judged by; stages, heroes, weapons and abilities come from the tables.</summary>
internal sealed class BalancePlan
{
    // The first stage's win rate has a narrow range to stay in, so it takes this many times the runs.
    private const int FirstStageWeight = 10;

    // Keeps the seeds of one group of trials apart from the next one's.
    private const int SeedsPerGroup = 1000;

    private static readonly Gear[] Gears = [Gear.Fresh, Gear.Seasoned, Gear.Veteran];

    private int nextSeed;

    public BalancePlan(int runs, int seed)
    {
        using var game = new UnseenGame();
        var catalog = game.Service.Catalog;
        (nextSeed, LastStage) = (seed, catalog.Stages.Keys.Max());
        Abilities = [.. datamanager.ablityTable.Items.Where(one => one.type == AblityInfo.eType.SKILL).Select(one => one.getID)];

        Careers = Repeat(new(), runs);
        Cells = [.. from stage in catalog.Stages.Keys
                    from gear in Gears
                    let weight = stage == 0 && gear == Gear.Fresh ? FirstStageWeight : 1
                    select Repeat(new() { Stage = stage, Gear = gear }, weight * runs)];
        Idle = [.. Gears.Index().SelectMany(gear =>
            Repeat(new() { Stage = gear.Index * LastStage / (Gears.Length - 1), Gear = gear.Item, Moves = false }, runs))];
        Mastered = [.. Abilities.SelectMany(ability => Repeat(new() { Stage = 0, Mastered = ability, Moves = false }, 1)
            .Concat(Repeat(new() { Stage = LastStage, Mastered = ability }, 1)))];

        var heroes = catalog.Characters.Values.Where(character => character.Pattern == nameof(Player));
        var weapons = catalog.Items.Values.Where(item => item.EquipSkill.Length > 0).DistinctBy(item => item.SubCategory);
        Loadouts =
        [
            .. heroes.Select(hero => (hero.FileName, Repeat(new() { Stage = 0, Hero = hero.id }, 2 * runs))),
            .. weapons.Select(weapon =>
                ($"{weapon.SubCategory}".ToLowerInvariant(), Repeat(new() { Stage = 0, Weapon = weapon.id }, 2 * runs))),
        ];
    }

    public int LastStage { get; }

    /// <summary>The skills of the active abilities.</summary>
    public int[] Abilities { get; }

    public Trial[] Careers { get; }

    /// <summary>For each stage and gear.</summary>
    public Trial[][] Cells { get; }

    /// <summary>Standing still in the first, the middle and the last stage, with gear that can clear each.</summary>
    public Trial[] Idle { get; }

    /// <summary>Lost causes with one ability at its height from the start: standing still, or fresh in the last stage.</summary>
    public Trial[] Mastered { get; }

    /// <summary>The first stage with each hero, and with the plainest weapon of each kind.</summary>
    public (string Name, Trial[] Trials)[] Loadouts { get; }

    /// <summary>The longest come first, so that no worker is left alone with one at the end.</summary>
    public IEnumerable<Trial> All =>
        [.. Careers, .. Cells.SelectMany(cell => cell), .. Loadouts.SelectMany(loadout => loadout.Trials), .. Mastered, .. Idle];

    public Trial[] Cell(int stage, Gear gear) => Cells.First(cell => cell[0].Stage == stage && cell[0].Gear == gear);

    private Trial[] Repeat(Trial trial, int count)
    {
        int first = nextSeed;
        nextSeed += SeedsPerGroup;
        return [.. Enumerable.Range(first, count).Select(seed => trial with { Seed = seed })];
    }
}
