/*
 * Holds one inventory entry in mutable fields; PlayerInfo keys its inventory by the same instance
 * id.
 */
namespace Thornwake.Game;

/// <summary>One entry of the inventory.</summary>
public sealed class Item(string instanceID, int itemID, int level, int grade, int count)
{
    public int itemID = itemID;
    public int level = level;
    public int count = count;
    public int grade = grade;
    public string instanceID = instanceID;
}
