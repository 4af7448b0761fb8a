namespace Thornwake.Game;

/// <summary>The cursor of an actor's wall sweep.</summary>
public sealed class ActoMovingContainer
{
    public Vector3 Position { get; set; }
    public Vector3 Direction { get; set; }
    public float Speed { get; set; }
}
