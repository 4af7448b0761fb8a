namespace Thornwake.Game;

/// <summary>A bolt that flies and strikes like the plain shot.</summary>
public sealed class LightingBolt : projectile;
