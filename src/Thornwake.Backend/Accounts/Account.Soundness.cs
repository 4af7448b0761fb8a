namespace Thornwake.Backend;

// What the rules keep true and rely on. A stored account that breaks any of it has been damaged. A time mark may lie as
// far ahead as the calendar goes: the service's time stops short of its last year, so every mark ahead of it is brought
// back before anything is counted from it.
public sealed partial class Account
{
    // Far above anything that play reaches, and far enough below the largest number that no sum overflows.
    private const int LargestCounter = 1 << 24;

    internal bool IsSound() =>
        Balances.All(balance => balance.Value >= 0 && balance.Value <= MostOf(balance.Key)) &&
        Items.TrueForAll(item => item is { Level: > 0 and < LargestCounter, Count: > 0 }) &&
        Items.DistinctBy(item => item.InstanceId).Count() == Items.Count &&
        Worn.Values.All(worn => Items.Exists(item => item.InstanceId == worn)) &&
        Heroes.TrueForAll(hero => hero is not null && IsSound(hero.Growth)) &&
        Heroes.TrueForAll(hero => Catalog.Characters.ContainsKey(hero.CharacterId)) &&
        Heroes.Exists(hero => hero.InstanceId == SelectedHero) &&
        IsSound(Growth) &&
        AreCounters([StepsBought, AbilitiesTaken, ClearedStage, LastStage, .. Today.Used.Values]) &&
        AreCounters(Today.ForGold.Price, Today.ForGold.Count, Today.ForGems.Price, Today.ForGems.Count) &&
        Missions.TrueForAll(mission => mission is not null && AreCounters(mission.Progress)) &&
        Mail.TrueForAll(letter => letter?.Goods.All(IsSound) == true) &&
        (Present is null || IsSound(Present.Goods));

    private static bool IsSound(Growth growth) => growth.Level > 0 && AreCounters(growth.Level, growth.Exp);

    private static bool IsSound(Goods? goods) => goods is not null && AreCounters(goods.Count);

    private static bool AreCounters(params int[] values) => values.All(value => value is >= 0 and < LargestCounter);
}
