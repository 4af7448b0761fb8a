namespace Thornwake.Game;

/// <summary>One line of a reward list.</summary>
public sealed class RewardItem(RewardItem.RewardType type, int itemID, int count, ItemGrade grade)
{
    public RewardType type = type;
    public int itemID = itemID;
    public int count = count;
    public ItemGrade grade = grade;

    /// <summary>What a line gives; only <see cref="Item"/> has an item id.</summary>
    public enum RewardType
    {
        Gold,
        Gem,
        NormalKey,
        EpicKey,
        Item,
    }
}
