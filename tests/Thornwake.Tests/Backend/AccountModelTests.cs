/*
 * Drives the account service with seeded random moves and checks after each one that the stored
 * account agrees with a ledger worked out separately. Turn picks a move: a call, a clock jump, a
 * restart or a gift. The move acts on the backend first and then books the change it should have
 * made, after which Turn compares every holding. A refused call must change nothing, so it books
 * nothing. At the end each cloud function must have succeeded at least once.
 */
using SOTable;
using Thornwake.Backend;
using static Thornwake.Game.CloudFunction;

namespace Thornwake.Tests;

/// <summary>Plays random calls, valid or not, against a ledger that is kept from the price lists and the answers.</summary>
public sealed class AccountModelTests
{
    /// <summary>
    /// Must be high enough for every function to succeed once with either seed, or the coverage
    /// check at the end of the test fails.
    /// </summary>
    private const int Turns = 2500;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Whatever_is_called_the_holdings_add_up_and_worn_items_exist(int seed)
    {
        using var backend = new TestBackend(seed);
        var model = new Model(backend, new Random(seed));

        for (int turn = 0; turn < Turns; turn++)
        {
            model.Turn();
        }

        Assert.Empty(Enum.GetValues<CloudFunction>().Except(model.Succeeded));
    }

    private sealed class Model(TestBackend backend, Random random)
    {
        // Everything held, currencies too, by item id.
        private readonly Dictionary<int, long> ledger = Holdings(backend.Stored);
        /// <summary>
        /// The furthest time the running service has seen. Jump expects energy only for time beyond
        /// it, so winding the clock back and forth earns nothing.
        /// </summary>
        private DateTimeOffset latest = backend.Calendar.Now;

        public HashSet<CloudFunction> Succeeded { get; } = [];

        private Catalog Catalog => backend.Service.Catalog;

        private Economy Economy => Catalog.Economy;

        public void Turn()
        {
            // Of 40 draws, one restarts, two jump, one gives goods and 36 call a function.
            Action move = random.Next(40) switch { 0 => Restart, 1 or 2 => Jump, 3 => Windfall, _ => Call };
            move();

            var account = backend.Stored;
            // Lines spent down to zero stay in the ledger, while Holdings leaves empty piles out,
            // so they are dropped before comparing.
            Assert.Equal(ledger.Where(line => line.Value != 0).ToDictionary(), Holdings(account));
            Assert.All(ledger.Values, amount => Assert.True(amount >= 0));
            Assert.Contains(EquipmentType.WEAPON, account.Worn.Keys);
            // Worn maps a slot to an item instance, which must be of a kind that belongs in that
            // slot.
            Assert.All(account.Worn, worn => Assert.Equal(worn.Key, Catalog.SlotOf(account.Item(worn.Value).ItemId)));
        }

        /// <summary>
        /// Adds up separate piles of one item and files each currency under its item id, so that a
        /// reward given by item id and a balance meet on one line. It is static because a field
        /// initializer calls it.
        /// </summary>
        private static Dictionary<int, long> Holdings(Account account) => account.Items
            .Select(item => (Id: item.ItemId, Count: (long)item.Count))
            .Concat(account.Balances.Select(pile =>
                (Id: account.Catalog.Economy.CurrencyItems[pile.Key], Count: pile.Value)))
            .Where(pile => pile.Count != 0)
            .AggregateBy(pile => pile.Id, 0L, (sum, pile) => sum + pile.Count)
            .ToDictionary();

        private T Any<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

        // Of an item that only level abilities take, no more is kept than those left take.
        private void Book(int item, long change)
        {
            long held = ledger.GetValueOrDefault(item);
            // Null means that the item has no limit.
            long most = AccountUpgradeInfo.StillTaken(Catalog.Upgrades, backend.Stored.AbilitiesTaken, item) ??
                long.MaxValue;
            // With 10 held and at most 15 kept, a gift of 12 ends at 15. With 20 already held it
            // stays at 20, since the limit never takes anything away. Payments skip the limit.
            ledger[item] = change > 0 ? Math.Max(held, Math.Min(held + change, most)) : held + change;
        }

        private void Book(Currency currency, long change) => Book(Economy.CurrencyItems[currency], change);

        private void Jump()
        {
            long energy = backend.Stored.Balance(Currency.EN);
            backend.Calendar.Now += TimeSpan.FromSeconds(Any([-90_000, -400, 200, 700, 2000, 40_000, 90_000]));
            // Makes the service settle the refill, so that the balance read below includes it.
            backend.Call(getAllPlayerData);

            // Only time that this run has never seen refills, give or take the point that was under way.
            long points = (long)Math.Max(0, (backend.Calendar.Now - latest).TotalSeconds) / Economy.Energy.RefillSeconds;
            // Refills and gifts can lift energy above full, where the room is zero and not
            // negative.
            long room = Math.Max(0, FixedTerms.FullEnergy - energy);
            long gained = backend.Stored.Balance(Currency.EN) - energy;
            // If a point took 300 seconds, 700 new seconds would give two, or three when the
            // seconds already under way complete another. A clock that has not passed the latest
            // mark must give none.
            Assert.InRange(gained, Math.Min(points, room), backend.Calendar.Now > latest ? Math.Min(points + 1, room) : 0);
            // Moved only after the check above, which needs the old mark.
            latest = backend.Calendar.Now > latest ? backend.Calendar.Now : latest;
            Book(Currency.EN, gained);
        }

        // A new run knows only the clock, which brings back to it the marks that lie ahead.
        private void Restart()
        {
            backend.Restart();
            backend.Call(getAllPlayerData);
            // Without lowering the mark, the next forward jump would expect no energy although the
            // new run does grant it.
            latest = backend.Calendar.Now < latest ? backend.Calendar.Now : latest;
        }

        private void Windfall()
        {
            foreach (var item in Catalog.Items.Values.Where(_ => random.Next(6) == 0))
            {
                // Integer division makes the last choice 3 for one draw in eight and 0 otherwise.
                // Three copies are what a merge takes.
                int count = Catalog.CurrencyOf(item.id) is Currency.GD or Currency.GM ? 5000
                    : Catalog.SlotOf(item.id) is null ? 12
                    : random.Next(8) / 7 * 3;
                backend.Edit(account => account.Give(item.id, count));
                Book(item.id, count);
            }
        }

        private void Call()
        {
            // Taken ahead of the call, because prices, progress and offers must be read as they
            // were before it.
            var before = backend.Stored;
            var item = Any(before.Items);
            // Changing worn items books nothing. Whether the write is taken or refused, Turn then
            // checks that holdings are unchanged and that worn items fit their slots.
            if (random.Next(12) == 0)
            {
                string slot = $"{Catalog.SlotOf(item.ItemId) ?? EquipmentType.WEAPON}";
                var data = new Dictionary<string, string> { [Any([slot, slot, "ARMOR"])] = Any([item.InstanceId, ""]) };
                backend.Service.Handle(AccountCall.UpdateUserData, Wire.Write(new { Data = data }));
                return;
            }

            // One object serves every function, since each reads only its own members.
            var function = Any(Enum.GetValues<CloudFunction>());
            // Mixes values that are valid for many functions with ones that should be refused,
            // among them a negative and the largest int, which would overflow a careless sum.
            int number = Any([0, 0, 1, 1, 2, 2, 3, 7, -1, int.MaxValue]);
            bool isAd = random.Next(3) == 0;
            var (recipe, hero, heroId) = (Any(Catalog.Recipes), Any(before.Heroes), Any([100, 200, 201, 7]));
            // Holds at least the chosen item itself. The remainders below wrap round, so one copy
            // is sent three times and two copies send the first again as the third; a merge
            // accepted on those terms would upset the ledger.
            string[] alike = [.. before.Items.Where(other => other.ItemId == item.ItemId).Select(other => other.InstanceId)];
            random.Shuffle(alike);
            // CharacterId carries a hero number for unlocking and an instance id otherwise, hence
            // the cast to object.
            var result = backend.Call(function, new
            {
                GotchaType = number,
                CoinType = number,
                Type = number,
                Stage = number,
                MissionIndex = number,
                readIndex = number,
                increaseLevel = number,
                isAd = isAd ? "true" : "false",
                targetItem = recipe.Result,
                itemInstanceId = item.InstanceId,
                mainItem = alike[0],
                subItem = alike[1 % alike.Length],
                thirdItem = alike[2 % alike.Length],
                CharacterId = function == unlockCharacter ? heroId : (object)hero.InstanceId,
                isCleared = isAd,
                getGold = number,
                getItems = Array.Empty<int>(),
                monsters = random.Next(3000),
            });
            if (!result["success"].IsTrue)
            {
                // A refusal must give a reason and leave the whole account as it was, not just its
                // holdings.
                Assert.NotEmpty(result["fail"].Text!);
                Assert.Equal(Wire.Write(before), Wire.Write(backend.Stored));
                return;
            }

            Succeeded.Add(function);
            var (packs, energy) = (Economy.CoinPacks, Economy.Energy);
            // Functions without a case are expected to leave holdings alone; Turn fails if one of
            // them does not. Cases that index by number rely on the service having refused values
            // out of range.
            switch (function)
            {
                case gotcha:
                    var (key, chest) = number == 0 ? (Currency.NK, Economy.NormalChest) : (Currency.EK, Economy.EpicChest);
                    // An advertisement asks for zero keys, which any balance covers, so neither
                    // keys nor gems are booked.
                    PayForChests(key, isAd ? 0 : 1, chest.Gems);
                    Book(result["item"].Int!.Value, 1);
                    break;
                case BuyChest10:
                    PayForChests(Currency.EK, 10, Economy.TenChestGems);
                    BookAll(result["item"]);
                    break;
                case CraftItem:
                    Book(Currency.GD, -recipe.Cost);
                    recipe.Material.Zip(recipe.MaterialCnt).ToList().ForEach(need => Book(need.First, -need.Second));
                    Book(recipe.Result, 1);
                    break;
                case MergeItem:
                    // Three copies go in and one of the same item stays.
                    Book(item.ItemId, -2);
                    break;
                case UpgradeItemLevel:
                    // Each row is the price of leaving its level, so raising level 3 by 2 takes
                    // rows 3 and 4. Names are compared as text because the part and the slot are
                    // separate values, the slot possibly null.
                    foreach (var cost in Catalog.LevelCosts.Where(cost =>
                        $"{cost.EquipMentPart}" == $"{Catalog.SlotOf(item.ItemId)}" &&
                        cost.ItemLevel >= item.Level && cost.ItemLevel < item.Level + number))
                    {
                        Book(Currency.GD, -cost.Gold);
                        Book(cost.NeedItem, -cost.Count);
                    }

                    break;
                case levelUp0:
                    PayForLevels(before.Growth, result["Level0"], Economy.AccountExp);
                    break;
                case levelupCharacter or levelupMaxCharacter:
                    PayForLevels(hero.Growth, result["Level"], Economy.HeroExp);
                    break;
                case levelUp1:
                    var prices = Catalog.Upgrades.SelectMany(level => level.albityPrice);
                    // The prices of all levels form one sequence, and the count of steps bought
                    // before the call points at the one just paid.
                    Book(Currency.GD, -prices.ElementAt(before.StepsBought));
                    break;
                case levelUp2:
                    // Levels that take no items are left out first, so the count of abilities
                    // taken indexes only those that do.
                    var ability = Catalog.Upgrades.Where(level => level.itemcount > 0).ElementAt(before.AbilitiesTaken);
                    Book(ability.needitem, -ability.itemcount);
                    break;
                case BuyDailyShopItem:
                    var offer = number == 1 ? before.Today.ForGold : before.Today.ForGems;
                    // The price covers the whole offer, whatever its count.
                    Book(number == 1 ? Currency.GD : Currency.GM, -offer.Price);
                    Book(offer.Id, offer.Count);
                    var today = backend.Stored.Today;
                    // A bought offer stays listed with its id and price, but with nothing left.
                    Assert.Equal(offer with { Count = 0 }, number == 1 ? today.ForGold : today.ForGems);
                    break;
                case BuyCoin:
                    Book(Currency.GM, -new[] { 0, packs.SmallGems, packs.LargeGems }[number]);
                    Book(Currency.GD, new[] { packs.AdGold, packs.SmallGold, packs.LargeGold }[number]);
                    break;
                case buyRechargeEnergy:
                    // The price rises with each use that day: 100, then 200, then 300.
                    Book(Currency.GM, -100 * (1 + before.Today.Used.GetValueOrDefault(Allowance.EnergyForGems)));
                    Book(Currency.EN, energy.GemRefill);
                    break;
                case watchAdToRechargeEnergy:
                    Book(Currency.EN, energy.AdRefill);
                    break;
                case watchAdToRechargeGM:
                    Book(Currency.GM, Economy.DailyShop.GemsPerAd);
                    break;
                case getShortReward:
                    Book(before.Present!.Goods.Item, before.Present.Goods.Count);
                    break;
                case getMissionReward:
                    Book(Catalog.Missions[number].reward[0], Catalog.Missions[number].reward[1]);
                    break;
                case readAndDeleteMessage:
                    Array.ForEach(before.Mail[number].Goods, goods => Book(goods.Item, goods.Count));
                    break;
                case gameStart:
                    Book(Currency.EN, -energy.RunCost);
                    break;
                case buyResurrection:
                    Book(Currency.GM, -100);
                    break;
                case stageClear:
                    Book(Currency.GD, result["GD"].Long!.Value);
                    BookAll(result["RewardItems"]);
                    break;
                case unlockCharacter:
                    Book(Catalog.Items.Values.Single(token => token.TargetCharacter == heroId).id, -20);
                    break;
            }

            // Payment is never split. With nine keys for ten chests, the keys stay and the full
            // gem price is taken.
            void PayForChests(Currency key, int keys, int gems)
            {
                bool hasKeys = before.Balance(key) >= keys;
                Book(hasKeys ? key : Currency.GM, hasKeys ? -keys : -gems);
            }
        }

        private void BookAll(Reply items) => items.Pieces.ForEach(id => Book(int.Parse(id), 1));

        /// <summary>
        /// Points already earned lower the price. With 30 points, two levels that need 100 and 150,
        /// and 2 gold a point, the change is (30 - 250) * 2 = -440. The sum starts at the old level
        /// and stops short of the new one.
        /// </summary>
        private void PayForLevels(Growth from, Reply to, ExpCurve curve) => Book(
            Currency.GD,
            (from.Exp - Enumerable.Range(from.Level, to.Int!.Value - from.Level).Sum(curve.ToLeave)) * curve.GoldPerPoint);
    }
}
