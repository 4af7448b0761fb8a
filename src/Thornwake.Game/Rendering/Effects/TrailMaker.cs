namespace Thornwake.Game;

/// <summary>Shows a smoothed ribbon swept by a blade, from the samples that its caller feeds it.</summary>
public sealed class TrailMaker : Component
{
    private readonly TrailStrip strip = new();
    private MeshRenderer? _trailObject;

    [Authored] public bool Emit { get; set; } = true;

    [Authored] public bool Use { get; set; } = true;

    [Authored] public Material? _material { get; set; }

    /// <summary>The seconds that a sample lives.</summary>
    [Authored] public float _lifeTime { get; set; } = 1f;

    /// <summary>Over a sample's life.</summary>
    [Authored] public Color[]? _colors { get; set; }

    /// <summary>Factors on the width, over a sample's life; without any the ribbon has no width.</summary>
    [Authored] public float[]? _sizes { get; set; }

    /// <summary>The points that the spline adds between two samples.</summary>
    [Authored] public int subdivisions { get; set; } = 4;

    [Authored] public Node? _base { get; set; }

    [Authored] public Node? _tip { get; set; }

    public Mesh? _trailMesh { get; private set; }

    public void setTransform(Node? baseNode, Node? tip) => (_base, _tip) = (baseNode, tip);

    public void init()
    {
        if (_trailObject is null)
        {
            _trailMesh = new Mesh { Name = $"{Node.Name}TrailMesh" };
            _trailObject = new Node("Trail") { Layer = Layers.UIOver }
                .Add(new MeshRenderer { Mesh = _trailMesh, SharedMaterial = _material });
        }

        reset();
    }

    public void reset() => strip.Clear();

    /// <summary>Adds a sample of the blade at a time and a place.</summary>
    public void insertpoint(float ct, Vector3 pos)
    {
        if (_base.IsAlive() && _tip.IsAlive())
        {
            strip.Insert(new(ct, pos + _base.LocalPosition, pos + _tip.LocalPosition), subdivisions);
        }
    }

    /// <summary>Builds the ribbon as it is at a time; false when too little of it is left.</summary>
    public bool createmesh(float tt)
    {
        var mesh = strip.Build(tt, _lifeTime, _colors, _sizes, plainWidth: 0f, mirrorsBase: true);
        _trailMesh = mesh ?? _trailMesh;
        _trailObject?.Mesh = _trailMesh;
        return mesh is not null;
    }

    protected override void OnDestroy() => _trailObject?.Node.Destroy();

    /// <summary>One sample of a ribbon, on its caller's clock.</summary>
    public readonly record struct Point(float timeCreated, Vector3 basePosition, Vector3 tipPosition);
}
