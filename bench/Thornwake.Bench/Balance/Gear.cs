using Thornwake.Backend;

namespace Thornwake.Bench;

/// <summary>How far an account has come: its hero's level, its talent steps, and the grade and level of what it wears.</summary>
internal sealed record Gear(string Name, int HeroLevel, int Steps, ItemGrade Grade, int ItemLevel)
{
    // A quilted vest, a leather cap and straw sandals.
    private static readonly int[] PlainClothes = [201001, 202001, 203001];

    /// <summary>How many pieces all but a fresh account wear.</summary>
    public static int Pieces => PlainClothes.Length + 1;

    public static Gear Fresh { get; } = new("fresh", 1, 0, ItemGrade.Normal, 1);

    /// <summary>A little more than a career has when it clears the third stage.</summary>
    public static Gear Seasoned { get; } = new("seasoned", 8, 26, ItemGrade.High, 13);

    /// <summary>A little more than a career has when it clears the last.</summary>
    public static Gear Veteran { get; } = new("veteran", 15, 48, ItemGrade.Rare, 24);

    public void Outfit(Account account, int? hero, int? weapon)
    {
        var start = account.Catalog.Economy.NewAccount;
        account.Heroes.Clear();
        var chosen = account.Unlock(hero ?? start.Hero);
        (account.SelectedHero, chosen.Growth.Level) = (chosen.InstanceId, HeroLevel);
        (account.StepsBought, account.Growth.Level) = (Steps, Steps / 3 + 1);
        foreach (int piece in (this == Fresh ? [] : PlainClothes).Append(weapon ?? start.Weapon))
        {
            account.Wear(piece, Grade).Level = ItemLevel;
        }
    }
}
