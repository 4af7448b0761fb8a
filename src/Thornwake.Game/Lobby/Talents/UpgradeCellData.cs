namespace Thornwake.Game;

/// <summary>One row of the talent list: an account level.</summary>
public sealed record UpgradeCellData(int currentLevel);
