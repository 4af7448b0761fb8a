namespace Thornwake.Tests;

/// <summary>The ids of some items of the shipped content.</summary>
public static class ItemIds
{
    public const int BriarBlade = 101001;
    public const int YewBow = 103001;
    public const int QuiltedVest = 201001;
    public const int BarkMail = 201002;
    public const int WrenToken = 301200;
    public const int WeaponScroll = 401001;
    public const int IronOre = 402001;
    public const int Heartwood = 402002;
    public const int RuneSeed = 499010;
}
