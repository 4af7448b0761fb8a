/*
 * Handles an account's present, mail and missions, changing the account directly and throwing a
 * Refusal when a claim is not due. A present is drawn, waited for, and then given through the
 * account's own Give. Missions are matched to the catalog's rows by position, so ListMissions has
 * to line them up before ClaimMission or Achieve runs.
 */
using SOTable;

namespace Thornwake.Backend;

// The present, mail and missions.
internal sealed partial class AccountRules
{
    private static TimeSpan PresentTime => TimeSpan.FromSeconds(FixedTerms.PresentSeconds);

    private Present ReadyPresent =>
        account.Present is { } present && present.ReadyAt <= now ? present : throw new Refusal("Present Not Ready");

    private object StartPresent()
    {
        var goods = Draw(Economy.Present.Goods);
        account.Present = new Present(goods, now + PresentTime);
        return new { success = true, ItemID = goods.Item, Quantity = goods.Count };
    }

    private object CheckPresent() => new { success = true, ItemID = ReadyPresent.Goods.Item };

    private object TakePresent()
    {
        account.Give(ReadyPresent.Goods);
        // The same goods stay on offer and only the wait restarts.
        account.Present = ReadyPresent with { ReadyAt = now + PresentTime };
        return Succeeded;
    }

    private object ClaimMail(Arguments arguments)
    {
        int index = arguments.Number("readIndex", most: account.Mail.Count - 1);
        account.Give(account.Mail[index].Goods);
        account.Mail.RemoveAt(index);
        return Succeeded;
    }

    private object ClaimMission(Arguments arguments)
    {
        int index = arguments.Number("MissionIndex", most: account.Missions.Count - 1);
        var (mission, info) = (account.Missions[index], Catalog.Missions[index]);
        Refusal.Unless(!mission.Complete, "Mission Already Rewarded");
        Refusal.Unless(mission.Progress >= info.value[0], "Mission Not Done");
        mission.Complete = true;
        account.Give(info.reward[0], info.reward[1]);
        return new { success = true, msg = $"{index}" };
    }

    /// <summary>Makes the account's missions those of the table, in its order; daily ones start over each day.</summary>
    private void ListMissions()
    {
        var known = account.Missions.ToArray();
        account.Missions.Clear();
        foreach (var info in Catalog.Missions)
        {
            // Progress is carried over by id, not position, so rows may move within the table; a
            // daily mission on a new day starts again at 0.
            var kept = info.daily && dayJustBegan ? null : Array.Find(known, one => one.MissionId == info.index);
            account.Missions.Add(kept ?? new MissionData(info.index, 0, false));
        }
    }

    private void Achieve(MissionInfo.eGoal goal, int amount = 1)
    {
        foreach (var (mission, info) in account.Missions.Zip(Catalog.Missions))
        {
            if (info.type == goal)
            {
                // Stops at the target, so 9 of 10 plus 3 gives 10, which is just enough for
                // ClaimMission.
                mission.Progress = Math.Min(mission.Progress + amount, info.value[0]);
            }
        }
    }
}
