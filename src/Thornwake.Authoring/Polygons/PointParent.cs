namespace Thornwake.Authoring;

/// <summary>The root of an outline: it builds a mesh from the <see cref="PointObj"/>s among its children.</summary>
public sealed class PointParent() : Snapped(Grids.Root)
{
    private const string ThumbName = "Thumb";

    /// <summary>Carries the built mesh, and stands on the pivot.</summary>
    [Authored] public Node? MeshObject;

    /// <summary>The height handle; while it exists the outline is built as walls and a roof.</summary>
    [Authored] public Node? TopThumb;

    /// <summary>Without one the pivot is the origin.</summary>
    [Authored] public Node? pivotObject;

    [Authored] public Material? material;
    [Authored] public MeshType type;

    /// <summary>Scales the roof about the pivot.</summary>
    [Authored] public float topscale = 1f;

    /// <summary>Stretches the mesh in x as far as depth is stretched, for a mesh that is turned to run along z.</summary>
    [Authored] public bool isScaleToZ;

    /// <summary>Degrees that the mesh is turned about the vertical.</summary>
    [Authored] public float yangle;

    [Authored] public bool flipFace;

    /// <summary>The factor of <see cref="SetScale"/>.</summary>
    [Authored] public float scalePoint = 1f;

    /// <summary>Which handles an outline gets: the two wall kinds have a height handle.</summary>
    public enum MeshType
    {
        Floor,
        Wall,
        WallNRoof,
        FreeStyle,
    }

    /// <summary>In the outline's order.</summary>
    public IEnumerable<PointObj> Points => Node.Children.Select(child => child.Get<PointObj>()).OfType<PointObj>();

    /// <returns>False when the outline makes no triangle; a mesh from before then stays as it is.</returns>
    public bool GenerateMesh()
    {
        List<EdgePoint> outline = [.. Points.Select(point => point.ToEdgePoint())];
        var thumb = Node.Find(ThumbName);
        if (thumb is not null && outline.Count > 0)
        {
            thumb.Position = Grids.Snap(Polygon.Mean(outline), Grids.Root).WithY(thumb.Position.Y);
        }

        var target = MeshObject = MeshObject.OrNull() ?? new Node(nameof(MeshObject));
        var pivot = pivotObject.OrNull()?.Position ?? Vector3.Zero;
        bool isBuilt = thumb is null
            ? Polygon.makeMesh(outline, target, pivot)
            : Polygon.makeWallNRoofMesh(outline, thumb.LocalPosition.Y, topscale, target, pivot);
        if (target.Get<MeshRenderer>() is not { Mesh: { } mesh } renderer)
        {
            Log.Error($"Error In:{Node.Path.Split('/')[0]}");
        }
        else if (isBuilt)
        {
            Reshape(mesh);
            (target.Name, target.Position, renderer.SharedMaterial) = (nameof(MeshObject), pivot, material);
            target.GetOrAdd<PixelGriedObject>();
        }

        return isBuilt;
    }

    /// <summary>Writes the built mesh as a mesh model whose origin is the pivot.</summary>
    /// <exception cref="InvalidDataException">There is no mesh, or the format cannot hold it.</exception>
    public void SaveMesh(string path)
    {
        var built = MeshObject.OrNull()?.Get<MeshRenderer>()?.Node ?? throw new InvalidDataException("no mesh is built yet");
        modelobject.saveMeshModel(path, built, built.Position);
    }

    public void SetScale()
    {
        foreach (var point in Points)
        {
            point.Node.LocalPosition *= scalePoint;
        }
    }

    protected override void OnUpdate()
    {
        if (MeshObject.IsAlive() && MeshObject.Parent != Node)
        {
            MeshObject.SetParent(Node);
        }

        if (type is MeshType.Wall or MeshType.WallNRoof && !TopThumb.IsAlive())
        {
            TopThumb = new Node(ThumbName, Node).Add<TopThumb>().Node;
        }

        base.OnUpdate();
    }

    private void Reshape(Mesh mesh)
    {
        float stretch = isScaleToZ ? gameSetting.zunit / gameSetting.unitperpixel : 1f;
        foreach (ref var vertex in mesh.EditVertices())
        {
            vertex.Position = Rotations.Yaw(yangle).Rotate(vertex.Position.WithX(vertex.Position.X * stretch));
        }

        if (flipFace)
        {
            mesh.SetTriangles([.. mesh.Triangles().ToArray().Chunk(3).SelectMany(Enumerable.Reverse)]);
            Log.Trace("Flip");
        }
    }
}
