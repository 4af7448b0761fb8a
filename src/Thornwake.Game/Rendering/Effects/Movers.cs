namespace Thornwake.Game;

/// <summary>Moves its node steadily away from the viewer.</summary>
public sealed class MovingTest : Component
{
    /// <summary>Units per second.</summary>
    [Authored] public float speed { get; set; } = 1f;

    protected override void OnUpdate() => Node.Position += Vector3.UnitZ * (speed * Clock.Delta);
}

/// <summary>Turns its node steadily about its z axis.</summary>
public sealed class Rotater : Component
{
    /// <summary>Degrees per second.</summary>
    [Authored] public float speed { get; set; } = 10f;

    protected override void OnUpdate() =>
        Node.LocalRotation = Rotations.Euler(0f, 0f, (float)(Clock.Time * speed % 360.0));
}

/// <summary>Swings its node to and fro along x.</summary>
public sealed class UpNDown : Component
{
    private float ElapsedTime;

    /// <summary>How far it swings to each side.</summary>
    [Authored] public float positionX { get; set; }

    /// <summary>Radians per second.</summary>
    [Authored] public float speed { get; set; } = 1f;

    protected override void OnUpdate()
    {
        Node.LocalPosition = Vector3.UnitX * (positionX * MathF.Cos(ElapsedTime));
        ElapsedTime += Clock.Delta * speed;
    }
}
