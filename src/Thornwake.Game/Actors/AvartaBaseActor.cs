namespace Thornwake.Game;

/// <summary>The slots of a figure that is put together from parts.</summary>
public enum Parts
{
    Body,
    UnderWear,
    Hair,
    Pants,
    Top,
    Wepon1,
    Wepon2,
    Total,
}

/// <summary>What a part that is held in the hand is.</summary>
public enum ToolsType
{
    NONE,
    SWORD,
    SHIELD,
    SPEAR,
    BOW,
    FISHINGROD,
}

/// <summary>What fills one slot of a figure, and the palette row that colours it.</summary>
public sealed record Part(int id, ToolsType tooltype, int paletteIdx);

/// <summary>An actor that keeps a part for each slot of its figure.</summary>
public class AvartaBaseActor : Actor
{
    public Part?[] parts { get; } = new Part?[(int)Parts.Total];

    public void SetParts(Parts part, Part? partInfo) => parts[(int)part] = partInfo;
}
