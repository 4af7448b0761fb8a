using SOTable;

namespace Thornwake.Game;

/// <summary>The record of one run: its level, what it has won, and the odds of what monsters drop.</summary>
public sealed class IngamePlayerInfo
{
    private const int Drop = 1;

    public int level { get; private set; }

    /// <summary>The last level of the experience table, whose row serves all higher ones.</summary>
    public int maxLevel { get; private set; }

    /// <summary>Within the present level.</summary>
    public int exp { get; private set; }

    /// <summary>What fills the present level.</summary>
    public int maxexp { get; private set; }

    /// <summary>Picked up, and not yet added to <see cref="exp"/>.</summary>
    public int tempexp { get; set; }

    /// <summary>Where the gauge's fill started.</summary>
    public int fromExp { get; set; }

    /// <summary>Seconds into the gauge's fill; below 0 while it rests.</summary>
    public float animatTime { get; set; } = -1f;

    public int coin { get; set; }

    /// <summary>The bonus share of <see cref="AddGold"/>.</summary>
    public float addMoneyRate { get; set; }

    /// <summary>The ids of the items won.</summary>
    public List<int> getItems { get; } = [];

    /// <summary>Holds crystal kinds; the other lotteries hold 1 for a drop.</summary>
    public Lottery CrystalRate { get; } = new();

    public Lottery GoldRate { get; } = new();
    public Lottery MeatRate { get; } = new();
    public Lottery BombRate { get; } = new();
    public Lottery MagnetRate { get; } = new();

    private BattleExp Row => getBattleExp(level);

    public void init()
    {
        getItems.Clear();
        maxLevel = datamanager.battleexpTable.GetBattleExpAll().Keys.DefaultIfEmpty().Max();
        (tempexp, coin) = (0, 0);
        setLevel(1);
    }

    public BattleExp getBattleExp(int lv) => datamanager.battleexpTable.GetBattleExp(Math.Min(lv, maxLevel)) ?? new();

    /// <summary>Enters a level, with its own odds.</summary>
    public bool setLevel(int lv)
    {
        (level, exp, maxexp) = (lv, 0, getBattleExp(lv).Exp);
        GenerateCrystalRate();
        GenerateGoldRate();
        GenerateMeatRate();
        GenerateBombRate();
        GenerateMagnetRate();
        return true;
    }

    /// <returns>What is left over when the level is full.</returns>
    public int addExp(int addexp)
    {
        int total = exp + addexp;
        exp = Math.Min(total, maxexp);
        return total - exp;
    }

    /// <returns>The gold that was added, with the bonus.</returns>
    public int AddGold(int addgold)
    {
        int amount = addgold + (int)(addMoneyRate * addgold);
        coin += amount;
        return amount;
    }

    public float GetExpRate() => (float)exp / maxexp;

    public float GetFromExpRate() => (float)fromExp / maxexp;

    public void GenerateCrystalRate()
    {
        CrystalRate.Clear();
        foreach (var (kind, copies) in Row.ExpRate.Index())
        {
            CrystalRate.Scatter(kind, copies);
        }
    }

    public void GenerateGoldRate() => Refill(GoldRate, Row.GoldDropRate);
    public void GenerateMeatRate() => Refill(MeatRate, Row.MeatDropRate);
    public void GenerateBombRate() => Refill(BombRate, Row.BombDropRate);
    public void GenerateMagnetRate() => Refill(MagnetRate, Row.MagnetDropRate);

    public void InsertCrystalRate(int index, int bolt) => CrystalRate.Insert(index, bolt);
    public void InsertGoldRate(int index, int bolt) => GoldRate.Insert(index, bolt);
    public void InsertMeatRate(int index, int bolt) => MeatRate.Insert(index, bolt);
    public void InsertBombRate(int index, int bolt) => BombRate.Insert(index, bolt);
    public void InsertMagnetRate(int index, int bolt) => MagnetRate.Insert(index, bolt);

    public int GetCrystal() => CrystalRate.Draw();
    public int GetGold() => GoldRate.Draw();
    public int GetMeat() => MeatRate.Draw();
    public int GetBomb() => BombRate.Draw();
    public int GetMagnet() => MagnetRate.Draw();

    private static void Refill(Lottery lottery, int drops)
    {
        lottery.Clear();
        lottery.Scatter(Drop, drops);
    }
}
