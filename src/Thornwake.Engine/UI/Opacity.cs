namespace Thornwake.Engine;

/// <summary>Fades all that its node and the node's descendants draw, and leaves their own colours alone.</summary>
public sealed class Opacity : Component
{
    [Authored]
    public float Value { get; set; } = 1f;
}
