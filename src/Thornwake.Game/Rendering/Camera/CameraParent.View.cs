namespace Thornwake.Game;

public sealed partial class CameraParent
{
    public const int FarLeft = 0;
    public const int FarRight = 1;
    public const int NearRight = 2;
    public const int NearLeft = 3;

    /// <summary>The ground seen at the corners of the screen, before this frame's stage limits.</summary>
    public readonly Vector3[] worldCorners = new Vector3[4];

    /// <summary>Walls along the far, right, near and left edges of the view, facing into it.</summary>
    public readonly TLine[] lines = [.. Enumerable.Range(0, 4).Select(_ => new TLine(Vector3.Zero, Vector3.Zero))];

    private readonly Vector3[] corners = new Vector3[4];

    /// <summary>The point that three planes share.</summary>
    public static Vector3 Plane3Intersect(Plane p1, Plane p2, Plane p3)
    {
        var (u, v, w) = (p1.Normal, p2.Normal, p3.Normal);
        return -(p1.D * Vector3.Cross(v, w) + p2.D * Vector3.Cross(w, u) + p3.D * Vector3.Cross(u, v)) /
            Vector3.Dot(u, Vector3.Cross(v, w));
    }

    public void RefreshWorldCorners()
    {
        if (!mainCamera.IsAlive())
        {
            return;
        }

        Span<Plane> planes = stackalloc Plane[6];
        mainCamera.GetFrustumPlanes(planes);
        var (left, right, bottom, top, far) = (planes[0], planes[1], planes[2], planes[3], planes[5]);
        worldCorners[FarLeft] = AlongViewTo(0f, Plane3Intersect(far, top, left));
        worldCorners[FarRight] = AlongViewTo(0f, Plane3Intersect(far, right, top));
        worldCorners[NearRight] = AlongViewTo(0f, Plane3Intersect(far, bottom, right));
        worldCorners[NearLeft] = AlongViewTo(0f, Plane3Intersect(far, left, bottom));
        for (int i = 0; i < lines.Length; i++)
        {
            maths.line_init(ref lines[i].Line, worldCorners[(i + 1) % lines.Length], worldCorners[i]);
        }
    }

    /// <summary>The corners of the view at a height, in an array that the next call overwrites.</summary>
    public Vector3[] RegenWorldCorners(float y)
    {
        for (int i = 0; i < corners.Length; i++)
        {
            corners[i] = AlongViewTo(y, worldCorners[i]);
        }

        return corners;
    }

    /// <summary>Builds a ring of fog that leaves a radius clear and reaches well beyond the view.</summary>
    public Node GenerateCircle(float radius)
    {
        const int Segments = 36;
        const float Height = 0.1f;

        float outer = 2f * Vector3.Distance(Node.Position, worldCorners[FarLeft]);
        var mesh = new Mesh();
        for (int i = 0; i <= Segments; i++)
        {
            var outward = Circle.Outward(i * 360f / Segments);
            int inner = mesh.AddVertex(new Vertex((outward * radius).WithY(Height), new Vector2(0.5f, 0f)));
            mesh.AddVertex(new Vertex((outward * outer).WithY(Height), Vector2.UnitX));
            if (i > 0)
            {
                mesh.AddTriangle(inner - 2, inner, inner - 1);
                mesh.AddTriangle(inner - 1, inner, inner + 1);
            }
        }

        var ring = new Node("fog");
        ring.Add(new MeshRenderer { Mesh = mesh, SharedMaterial = Assets.Load<Material>(RenderMaterials.Circle) });
        return ring;
    }

    /// <summary>Slides a point along its line of sight to a height.</summary>
    private Vector3 AlongViewTo(float y, Vector3 point)
    {
        var sight = mainCamera!.Orthographic ? mainCameraTransform.Forward : (point - mainCameraTransform.Position).Unit();
        return (sight.Y == 0f ? point : point + sight * ((y - point.Y) / sight.Y)).WithY(y);
    }
}
