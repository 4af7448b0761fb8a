using System.Runtime.InteropServices;

namespace Thornwake.Engine;

/// <summary>A band through the points it is given.</summary>
public sealed class LineRenderer : RibbonRenderer
{
    /// <summary>In the world.</summary>
    public List<Vector3> Points { get; } = [];

    private protected override bool HasQuads => Points.Count > 1;

    private protected override void AddQuads(Mesh mesh, in EffectView view) =>
        AddRibbon(mesh, view, CollectionsMarshal.AsSpan(Points));
}
