namespace Thornwake.Game;

/// <summary>Fills its node's box with upright sheets of fog, one behind another.</summary>
public sealed class meshfog : Component
{
    private const string Shader = "fog";

    /// <summary>Set to have the sheets built again, once.</summary>
    [Authored]
    public bool isRealTimeGenrate { get; set; }

    /// <summary>The number of sheets; at least two are built.</summary>
    [Authored]
    public int count { get; set; } = 2;

    /// <summary>From the nearest sheet to the farthest.</summary>
    [Authored]
    public Gradient? fogColors { get; set; }

    public void GenerateMesh()
    {
        if (fogColors is null || Node.Get<BoxCollider>() is not { } boxCollider)
        {
            return;
        }

        var (min, max) = BoundsFromNode(boxCollider);
        int gaps = Math.Max(count - 1, 1);
        var mesh = new Mesh();
        for (int i = 0; i <= gaps; i++)
        {
            float z = min.Z + i * boxCollider.Size.Z / gaps;
            uint color = fogColors.Evaluate(i / (float)gaps).ToRgba32();
            int first = mesh.AddVertex(new Vertex(new(min.X, max.Y, z), Vector2.UnitY, color));
            mesh.AddVertex(new Vertex(new(max.X, max.Y, z), Vector2.One, color));
            mesh.AddVertex(new Vertex(new(min.X, min.Y, z), Vector2.Zero, color));
            mesh.AddVertex(new Vertex(new(max.X, min.Y, z), Vector2.UnitX, color));
            mesh.AddTriangle(first, first + 1, first + 2);
            mesh.AddTriangle(first + 2, first + 1, first + 3);
        }

        var renderer = Node.GetOrAdd<MeshRenderer>();
        (renderer.Mesh, renderer.SharedMaterial) = (mesh, Material.Transparent(Shader));
    }

    protected override void OnStart() => GenerateMesh();

    protected override void OnUpdate()
    {
        if (isRealTimeGenrate)
        {
            isRealTimeGenrate = false;
            GenerateMesh();
        }
    }

    /// <summary>The box's bounds along the world's axes, measured from the node.</summary>
    private (Vector3 Min, Vector3 Max) BoundsFromNode(BoxCollider box)
    {
        var toWorld = Node.LocalToWorld;
        var half = Vector3.Zero;
        for (int axis = 0; axis < 3; axis++)
        {
            half += Vector3.Abs(toWorld.GetRow(axis).AsVector3() * box.Size[axis] / 2f);
        }

        var centre = Vector3.TransformNormal(box.Center, toWorld);
        return (centre - half, centre + half);
    }
}
