/*
 * Gives code compile-time names for assets that are otherwise known only by string, grouped into a
 * static class for each kind. The argument of a class's ResourceNames attribute is the folder that
 * its values belong under; ActorMaterials passes none, so its values carry the folder themselves.
 * A value therefore means something only together with its class: "meat" is both a sound and a
 * sprite animation. There is no state or logic here, and the compiler does not check the strings,
 * so a constant and its asset have to be renamed together.
 */
namespace Thornwake.Game;

/// <summary>The effect templates that actors, pickups and shots name in code.</summary>
[ResourceNames(EffectPool.EffectFolder)]
public static class ActorEffects
{
    public const string Ice = "abnormalice";
    public const string Fire = "abnormalfire";
    public const string Poison = "abnormalpoison";
    public const string WallSpark = "reflectwall";
    public const string Pickup = "pickup";
    public const string ItemRing = "itemview";
    public const string Firework = "CFXM4 Firework B";
    public const string Facing = "indicator";
    public const string Ring = "itemGetIndicator";
    public const string Target = "target";
    public const string MoveLine = "MoveLine";
}

/// <summary>The sounds of pickups.</summary>
[ResourceNames(gamemanager.EffectsFolder)]
public static class PickupSounds
{
    public const string Coin = "Get_Coin";
    public const string Crystal = "Get_Exp";
    public const string Chest = "box_break";
    /// <summary>
    /// The value "chest" belongs to the treasure, while the constant Chest above holds "box_break";
    /// go by the constant, not by the string.
    /// </summary>
    public const string Treasure = "chest";
    public const string Meat = "meat";
}

/// <summary>The sprite animations of pickups.</summary>
[ResourceNames(SpriteAnimationFile.Folder)]
public static class PickupSprites
{
    public const string Bomb = "bomb";
    public const string Heart = "heart";
    public const string Magnet = "magnet";
    public const string Meat = "meat";
    public const string Coin = "coin";
    public const string GreenCrystal = "crystal-green";
    public const string BlueCrystal = "crystal-blue";
    public const string PurpleCrystal = "crystal-purple";
}

/// <summary>The icons of the markers that lead to pickups.</summary>
[ResourceNames("icons/icons/")]
public static class MarkerIcons
{
    public const string Bomb = "bomb";
    public const string Heart = "heart";
    public const string Magnet = "magnet";
    /// <summary>
    /// Differs from the sprite animation's "meat", so the two Meat constants cannot stand in for
    /// each other.
    /// </summary>
    public const string Meat = "Buffs-meat";
    public const string TreasureChest = "treasurechest";
}

/// <summary>The models of the things that stand on the field.</summary>
[ResourceNames(meshmodel.PropFolder)]
public static class FieldModels
{
    public const string ChestClosed = "chest_close";
    public const string ChestOpen = "chest_open";
    public const string TreasureClosed = "treasurechest_close";
    public const string TreasureOpen = "treasurechest_open";
    public const string Fence = "fence";
    public const string FenceShadow = "fenceshadow";
    public const string Statue = "statue";
}

/// <summary>The materials that units are drawn with.</summary>
[ResourceNames]
public static class ActorMaterials
{
    /// <summary>
    /// With no folder on the attribute, the value has to be the whole path, "materials/" included.
    /// </summary>
    public const string HpBar = "materials/hpbar";
    public const string Item = "materials/item";
    public const string ShowOver = "materials/showover";
    public const string ShowRim = "materials/showrim";
    public const string ShowThrough = "materials/showthrough";
    public const string Statue = "materials/objects 1";
}
