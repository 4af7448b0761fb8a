using SOTable;

namespace Thornwake.Backend;

// The only ways in which balances and items come and go.
public sealed partial class Account
{
    // Pieces of one kind of equipment in one gift.
    private const int MostPieces = 10_000;

    public long Balance(Currency currency) => Balances.GetValueOrDefault(currency);

    /// <summary>How many of an item the inventory holds.</summary>
    public int Count(int itemId) => Items.Where(item => item.ItemId == itemId).Sum(item => item.Count);

    public void Give(Currency currency, long amount) =>
        Balances[currency] = Balance(currency) + Math.Min(amount, MostOf(currency) - Balance(currency));

    /// <summary>Adds to a balance or a stack; each piece of equipment is an instance of its own.</summary>
    public void Give(int itemId, int count = 1, ItemGrade grade = ItemGrade.Normal)
    {
        if (Catalog.CurrencyOf(itemId) is { } currency)
        {
            Give(currency, count);
        }
        else if (Catalog.SlotOf(itemId) is not null)
        {
            Refusal.Unless(count <= MostPieces, "Too Many Items");
            for (int i = 0; i < count; i++)
            {
                Items.Add(new OwnedItem { InstanceId = NewInstanceId(), ItemId = itemId, Grade = grade });
            }
        }
        else
        {
            Stock(itemId, Math.Min(count, Usable(itemId)));
        }
    }

    /// <summary>How many more of an item could be of use; the level abilities left cost only so many rune seeds.</summary>
    public int Usable(int itemId) =>
        AccountUpgradeInfo.StillTaken(Catalog.Upgrades, AbilitiesTaken, itemId) is { } taken
        ? Math.Max(taken - Count(itemId), 0)
        : int.MaxValue;

    /// <summary>Leaves out what the account could not use if it were given all of them.</summary>
    public IEnumerable<int> OnlyUsable(IEnumerable<int> itemIds) => itemIds
        .GroupBy(id => id)
        .SelectMany(pile => pile.Take(Usable(pile.Key)));

    public void Give(params IEnumerable<Goods> goods)
    {
        foreach (var one in goods)
        {
            Give(one.Item, one.Count, one.Grade);
        }
    }

    /// <summary>Gives a new piece of equipment and puts it on.</summary>
    public OwnedItem Wear(int itemId, ItemGrade grade = ItemGrade.Normal)
    {
        var slot = Catalog.SlotOf(itemId) ?? throw new ArgumentException($"{itemId} is no equipment.", nameof(itemId));
        Give(itemId, 1, grade);
        Worn[slot] = Items[^1].InstanceId;
        return Items[^1];
    }

    /// <summary>The instance of an item that may be spent; a worn one never is, or its slot would hold nothing.</summary>
    internal OwnedItem? Stack(int itemId) =>
        Items.Find(item => item.ItemId == itemId && !Worn.ContainsValue(item.InstanceId));

    internal OwnedItem Item(string instanceId) =>
        Items.Find(item => item.InstanceId == instanceId) ?? throw new Refusal("Item Not Found");

    internal void Pay(Currency currency, long amount)
    {
        Refusal.Unless(Balance(currency) >= amount, currency switch
        {
            Currency.GD => Reasons.GoldNotEnough,
            Currency.GM => Reasons.GemNotEnough,
            Currency.EN => Reasons.EnergyNotEnough,
            _ => "Key Not Enough",
        });
        Balances[currency] = Balance(currency) - amount;
    }

    /// <summary>Takes from a stack, which goes when it is empty; worn equipment is passed over.</summary>
    internal void Consume(int itemId, int count)
    {
        if (Stack(itemId) is not { } stack || stack.Count < count)
        {
            throw new Refusal(Reasons.ItemNotEnough);
        }

        stack.Count -= count;
        if (stack.Count == 0)
        {
            Items.Remove(stack);
        }
    }

    private void Stock(int itemId, int count)
    {
        if (Stack(itemId) is { } stack)
        {
            stack.Count = int.CreateSaturating((long)stack.Count + count);
        }
        else if (count > 0)
        {
            Items.Add(new OwnedItem { InstanceId = NewInstanceId(), ItemId = itemId, Count = count });
        }
    }

    private static long MostOf(Currency currency) => currency is Currency.GD or Currency.GM ? long.MaxValue : int.MaxValue;
}
