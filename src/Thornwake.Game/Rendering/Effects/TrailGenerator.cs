namespace Thornwake.Game;

/// <summary>Builds a smoothed ribbon into a <see cref="MeshData"/>.</summary>
public sealed class TrailGenerator
{
    private readonly TrailStrip strip = new();

    /// <summary>The seconds that a sample lives.</summary>
    public float _lifeTime { get; set; } = 1f;

    /// <summary>Over a sample's life.</summary>
    public Color[]? _colors { get; set; }

    /// <summary>Factors on the width, over a sample's life.</summary>
    public float[]? _sizes { get; set; }

    public Material? material { get; set; }

    /// <summary>Made by the first build.</summary>
    public MeshData? md { get; private set; }

    /// <summary>The points that the spline adds between two samples.</summary>
    public int subdivisions { get; set; } = 4;

    /// <summary>Builds the ribbon as it is at a time; false when too little of it is left.</summary>
    public static bool createmesh(float tt, TrailGenerator generator)
    {
        var mesh = generator.strip.Build(
            tt, generator._lifeTime, generator._colors, generator._sizes, plainWidth: 1f, mirrorsBase: false);
        if (mesh is not null)
        {
            generator.md ??= new MeshData { materials = [generator.material] };
            generator.md.mesh = mesh;
        }

        return mesh is not null;
    }

    public void init() => strip.Clear();

    /// <summary>Adds a sample at a time, with its two edges given as offsets from a place.</summary>
    public void insertpoint(float ct, Vector3 pos, Vector3 basePos, Vector3 tipPos) =>
        strip.Insert(new(ct, pos + basePos, pos + tipPos), subdivisions);
}
