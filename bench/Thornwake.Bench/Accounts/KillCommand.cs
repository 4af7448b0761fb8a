/*
 * Starts a shopper process on a fresh store, kills it at a random moment after its first answer,
 * and checks the account against the number of answers printed. The private Run funds the account
 * and loops: ShopUntilKilled counts answers, Read opens the store again, and AddsUp compares. All
 * kills share one store, so the account read after one is the starting point for the next. A
 * single mismatch fails the command.
 */
using System.CommandLine;
using Thornwake.Backend;

namespace Thornwake.Bench;

/// <summary>Kills a process in the middle of its purchases, over and over, and audits the account each time.</summary>
internal sealed class KillCommand : BenchCommand
{
    private const long Fortune = 1_000_000_000;
    /// <summary>
    /// Counted from the first answer, not from the start of the process; Next excludes its bound,
    /// so the wait is 0 to 59 ms.
    /// </summary>
    private const int LongestLifeMilliseconds = 60;

    private readonly Option<int> kills;
    private readonly Option<int> seed;

    public KillCommand()
        : base("kill", "Kills a process that is making purchases, and checks that none is lost or half done")
    {
        kills = AddCount("--kills", "How many processes to kill", 200);
        seed = AddCount("--seed", "Chooses the moments", 1);
    }

    protected override void Run(ParseResult arguments)
    {
        var folder = Directory.CreateTempSubdirectory("thornwake-");
        try
        {
            Run(new Installation(folder.FullName).StorePath, arguments.GetValue(kills), arguments.GetValue(seed));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private void Run(string store, int kills, int seed)
    {
        using (var service = ShopperCommand.Connect(store))
        {
            service.Edit(account => account.Balances[Currency.GM] = Fortune);
        }

        var random = new Random(seed);
        var (answered, midWrite, lost) = (0, 0, 0);
        var before = Read(store);
        for (int kill = 0; kill < kills; kill++)
        {
            int answers = ShopUntilKilled(store, random.Next(LongestLifeMilliseconds));
            answered += answers;
            // Looked for before Read opens the store again, which could change what the kill left
            // on disk.
            midWrite += File.Exists(store + "-journal") ? 1 : 0;
            var after = Read(store);
            if (!AddsUp(before, after, answers))
            {
                Console.Error.WriteLine($"Kill {kill} of seed {seed} lost a purchase or left one half done.");
                lost++;
            }

            // Moves on even after a mismatch, so that one loss is not counted again at the later
            // kills.
            before = after;
        }

        Report("kill_count", kills);
        Report("kill_answered", answered);
        Report("kill_mid_write", midWrite);
        Report("kill_lost", lost);
        HasFailed = lost > 0;
    }

    /// <returns>How many purchases were answered.</returns>
    private static int ShopUntilKilled(string store, int milliseconds)
    {
        using var shopper = StartCopy(ShopperCommand.Verb, store);
        _ = shopper.StandardOutput.ReadLine() ?? throw new InvalidOperationException("The shopper could buy nothing.");
        Thread.Sleep(milliseconds);
        if (shopper.HasExited)
        {
            throw new InvalidOperationException("The shopper ended before it could be killed.");
        }

        shopper.Kill();
        shopper.WaitForExit();
        // The 1 is the line read above. A line cut off before its newline is not counted, and
        // falls under the one unanswered purchase that AddsUp allows.
        return 1 + shopper.StandardOutput.ReadToEnd().Count('\n');
    }

    private static Account Read(string store)
    {
        using var service = ShopperCommand.Connect(store);
        return service.Read();
    }

    // One purchase may have been committed without its answer getting out.
    private static bool AddsUp(Account before, Account after, int answered)
    {
        var economy = after.Catalog.Economy;
        int chests = after.Items.Count - before.Items.Count;
        var (packs, loose) = Math.DivRem(
            after.Balance(Currency.GD) - before.Balance(Currency.GD), economy.CoinPacks.SmallGold);
        long paid = before.Balance(Currency.GM) - after.Balance(Currency.GM);
        // With 5 answers, 3 chests and 2 packs give 0, and 3 chests and 3 packs give 1; -1 means
        // that an answered purchase is gone. A remainder in loose, or a price that doesn't match
        // the goods, means one half done.
        return chests + packs - answered is 0 or 1 && loose == 0 &&
            paid == chests * economy.EpicChest.Gems + packs * economy.CoinPacks.SmallGems;
    }
}
