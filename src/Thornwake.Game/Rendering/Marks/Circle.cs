namespace Thornwake.Game;

/// <summary>Keeps its node's line renderer in a level ring around the node.</summary>
public sealed class Circle : Component
{
    [Authored] public float radius;
    [Authored] public float width = 1f;

    private const int DegreesPerPoint = 5;

    private LineRenderer line = null!;

    /// <summary>The way from a ring's centre to its point at an angle; rings start on the left.</summary>
    internal static Vector3 Outward(float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * Maths.DegreesToRadians);
        return new(-cos, 0f, -sin);
    }

    protected override void OnCreate() => line = Node.GetOrAdd<LineRenderer>();

    protected override void OnUpdate()
    {
        line.StartWidth = line.EndWidth = width;
        line.Points.Clear();

        // One point past the full turn, so that the ends overlap and leave no notch.
        for (int degrees = 0; degrees <= 360 + DegreesPerPoint; degrees += DegreesPerPoint)
        {
            line.Points.Add(Node.Position + Outward(degrees) * radius);
        }
    }
}
