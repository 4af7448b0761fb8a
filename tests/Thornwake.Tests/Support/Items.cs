/*
 * Plain integer constants, compiled into the code that uses them; each must keep the same value as
 * its namesake in ItemIds.
 */
namespace Thornwake.Tests;

/// <summary>Ids of the item table.</summary>
public static class Items
{
    public const int BriarBlade = 101001;
    public const int YewBow = 103001;
    public const int QuiltedVest = 201001;
    public const int BarkMail = 201002;
    public const int WrenToken = 301200;
    public const int WeaponScroll = 401001;
    public const int IronOre = 402001;
    public const int Heartwood = 402002;
}
