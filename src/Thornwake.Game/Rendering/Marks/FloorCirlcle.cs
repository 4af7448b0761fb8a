namespace Thornwake.Game;

/// <summary>A flat ring on the ground; it shows in the frames in which it is rendered.</summary>
public sealed class FloorCirlcle
{
    public readonly float width;

    /// <summary>To the middle of the band.</summary>
    public readonly float radius;

    public readonly MeshData? md;

    private const int DegreesPerPoint = 20;
    private const float SecondsPerDegree = 0.2f;

    public FloorCirlcle(float width, float radius, Material? material)
    {
        (this.width, this.radius) = (width, radius);
        Log.Trace($"Radius:{radius}");

        var generator = new TrailGenerator { material = material };
        for (int degrees = 0; degrees <= 360; degrees += DegreesPerPoint)
        {
            var outward = Circle.Outward(degrees);
            generator.insertpoint(degrees * SecondsPerDegree, outward * radius, outward * (width / 2f), outward * (-width / 2f));
        }

        TrailGenerator.createmesh(0f, generator);
        md = generator.md;
    }

    public void Render(Vector3 position) => RenderFactory.dynamicRenderer.insertMesh(md, position);
}
