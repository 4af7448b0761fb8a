namespace Thornwake.Game;

/// <summary>The equipment slots.</summary>
public enum EquipmentType
{
    WEAPON,
    ARMOR,
    HELMET,
    SHOOES,
    TOTAL,
}
