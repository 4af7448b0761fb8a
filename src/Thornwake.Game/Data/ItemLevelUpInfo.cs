namespace Thornwake.Game;

/// <summary>What one level of a piece of equipment costs: a material, how many of it, and gold.</summary>
public sealed record ItemLevelUpInfo(int itemID, int itemCount, int gold);
