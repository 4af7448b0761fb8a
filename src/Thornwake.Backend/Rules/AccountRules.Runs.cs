/*
 * Takes a run from its start, paid in energy, to its settlement in gold, items and experience.
 * StartRun stores a Run in the account, BuyResurrection may mark it once, and EndRun needs it and
 * clears it, so one start pays out at most once. What the client reports is held to limits from
 * the economy, while stage rewards and spoils are worked out here. A cleared stage then opens the
 * next one.
 */
using SOTable;

namespace Thornwake.Backend;

// Starting a run and settling it.
internal sealed partial class AccountRules
{
    private Run OpenRun => account.Run ?? throw new Refusal("Run Not Started");

    /// <summary>A run that was never reported is forgotten.</summary>
    private object StartRun(Arguments arguments)
    {
        // The lower bound is given because the default of 0 need not admit the endless stage,
        // which also skips the check of MayStart.
        int stage = arguments.Number("Stage", least: PlayFabManager.InfinityStage);
        Refusal.Unless(stage == PlayFabManager.InfinityStage || MayStart(stage), "Stage Locked");
        // Checked here, ahead of the payment, so that the refusal can tell the client how many
        // refills are left today.
        if (account.Balance(Currency.EN) < Economy.Energy.RunCost)
        {
            throw new Refusal(
                Reasons.EnergyNotEnough,
                ("adWatchCount", Left(Allowance.EnergyAd)),
                ("gmRechargeCount", Left(Allowance.EnergyForGems)));
        }

        SpendEnergy(Economy.Energy.RunCost);
        account.Run = new Run(stage);
        return Succeeded;
    }

    /// <summary>
    /// ClearedStage is the highest stage opened, not the last one beaten: clearing stage 4 sets it
    /// to 5, which makes 5 startable if the catalog has it.
    /// </summary>
    private bool MayStart(int stage) => stage <= account.ClearedStage && Catalog.Stages.ContainsKey(stage);

    private object BuyResurrection()
    {
        Refusal.Unless(!OpenRun.Resurrected, "Already Resurrected");
        account.Pay(Currency.GM, FixedTerms.ResurrectionGems);
        account.Run = OpenRun with { Resurrected = true };
        return new { success = true, GM = account.Balance(Currency.GM) };
    }

    private object EndRun(Arguments arguments)
    {
        var (run, terms) = (OpenRun, Economy.Runs);
        // Null when the run was lost or its stage is not in the catalog; the clear rewards below
        // then fall away.
        var cleared = arguments.Flag("isCleared") ? Catalog.Stages.GetValueOrDefault(run.Stage) : null;
        int kills = arguments.Number("monsters", most: terms.MostKills);
        // The cast drops fractions: at 0.5 gold per kill, 7 kills add 3.
        int gold = arguments.Number("getGold", most: terms.MostGold) + (int)(kills * terms.GoldPerKill) +
            (cleared?.RewardGold ?? 0);
        int[] found = arguments.Numbers("getItems", terms.MostItems);
        // Distinct only spares repeated checks; an item found twice is still given twice.
        Refusal.Unless(found.Distinct().All(Catalog.IsWonInBattle), "Item Not Found");
        // From here a second report of the same run is refused by OpenRun.
        account.Run = null;

        int[] items = [.. account.OnlyUsable([.. StageRewards(cleared), .. found, .. DrawSpoils(kills)])];
        account.Give(Currency.GD, gold);
        // Equal ids are given as one pile: 5, 5, 9 becomes two of 5 and one of 9. The result still
        // lists each piece.
        account.Give(items.CountBy(id => id).Select(pile => new Goods { Item = pile.Key, Count = pile.Value }));

        int exp = (int)(kills * terms.ExpPerKill);
        var hero = OwnedHero(account.SelectedHero);
        account.Growth.Gain(exp + (cleared?.ClearAccountExp ?? 0), Economy.AccountExp, Catalog.Upgrades.Count);
        hero.Growth.Gain(exp + (cleared?.ClearCharExp ?? 0), Economy.HeroExp, HighestLevel(hero));

        Achieve(MissionInfo.eGoal.FinishRuns);
        Achieve(MissionInfo.eGoal.Kill, kills);
        if (cleared is not null)
        {
            OpenNextStage(cleared.id + 1);
        }

        return new
        {
            success = true,
            GD = gold > 0 ? gold : (long?)null, // or the result would list "0" gold
            RewardItems = items,
            ExpRate = account.Growth.Rate(Economy.AccountExp),
            AccountLevel = account.Growth.Level,
        };
    }

    private IEnumerable<int> StageRewards(StageInfo? cleared) => Catalog.Rewards
        .Where(reward => reward.group == cleared?.RewardGroup)
        .SelectMany(reward => Enumerable.Repeat(reward.itemid, reward.count));

    /// <summary>
    /// Whole groups of kills count, up to a limit: with 30 kills per spoil, 100 kills give 3 draws.
    /// The draws happen as the sequence is read, so it must be read just once.
    /// </summary>
    private IEnumerable<int> DrawSpoils(int kills) => Enumerable
        .Range(0, Math.Min(kills / Economy.Runs.KillsPerSpoil, Economy.Runs.MostSpoils))
        .Select(_ => Draw(Economy.Runs.Spoils));

    private void OpenNextStage(int next)
    {
        // The mission advances by the number of stages opened, so clearing an old stage again adds
        // nothing.
        if (next > account.ClearedStage)
        {
            Achieve(MissionInfo.eGoal.ClearNewStages, next - account.ClearedStage);
            account.ClearedStage = next;
        }

        // The carousel moves on to the newest stage, if there is one.
        if (next == account.ClearedStage && MayStart(next))
        {
            account.LastStage = next;
        }
    }
}
