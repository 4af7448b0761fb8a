namespace Thornwake.Game;

/// <summary>An item's promise to stun for some seconds at every so many hits.</summary>
public sealed record ItemOptionStun(int count, float sturnTime);
