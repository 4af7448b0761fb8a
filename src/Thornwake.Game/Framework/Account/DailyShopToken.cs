namespace Thornwake.Game;

/// <summary>One offer of the daily shop.</summary>
public sealed class DailyShopToken
{
    public Type type;
    public ItemGrade grade;
    public int itemId;
    public int price;
    public int count;

    /// <summary>How the offer is paid for.</summary>
    public enum Type
    {
        Ad,
        Coin,
        Gem,
    }
}
