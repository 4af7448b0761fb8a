namespace Thornwake.Engine;

/// <summary>Confines the drawing and the hits of its node's descendants to the node's rectangle on screen.</summary>
public sealed class Mask : Component;
