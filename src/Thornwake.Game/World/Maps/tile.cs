namespace Thornwake.Game;

/// <summary>Marks a node as a tile; it does nothing itself.</summary>
public sealed class tile : Component;
