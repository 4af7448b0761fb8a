namespace Thornwake.Authoring;

/// <summary>Lays a painted picture on the ground, stretched in depth so that the tilted camera sees it as painted.</summary>
public sealed class PolyObject() : Snapped(Grids.Pixel)
{
    /// <summary>The child that shows the picture and that rays hit.</summary>
    public const string FloorName = "FloorMesh";

    /// <summary>World units of x and z for one pixel.</summary>
    public static readonly Vector2 Pixel = new(gameSetting.unitperpixel, gameSetting.zunit);

    [Authored] public Sprite? sprite;
    [Authored] public Material? material;
    [Authored] public Node? pivot;
    [Authored] public bool drawGuide;

    public void GenerateFloor()
    {
        var floor = Node.Find(FloorName) ?? new Node(FloorName, Node);
        if (sprite is null)
        {
            return;
        }

        var renderer = floor.GetOrAdd<MeshRenderer>();
        (renderer.Mesh, renderer.SharedMaterial) = (Quad(sprite, Vector2.Zero), material);

        // Wider than the picture, so that points beside it still get texture coordinates at the same rate.
        floor.GetOrAdd<MeshCollider>().Mesh = Quad(sprite, sprite.Texture.Size / 2f);
    }

    protected override void OnUpdate()
    {
        pivot = pivot.OrNull() ?? new Node(nameof(pivot), Node).Add<PivotObject>().Node;
        base.OnUpdate();
        if (drawGuide && sprite is { Rect: var (_, _, width, height) })
        {
            float top = height - gameSetting.tileheight * 0.5f * gameSetting.zunit;
            Guides.Loop(
                Guides.Red.WithAlpha(0.5f),
                OnGround(new(0f, top)),
                OnGround(new(width, top)),
                OnGround(new(width - sprite.Pivot.X, top - height)),
                OnGround(new(0f, top - height)));
        }
    }

    private static Vector3 OnGround(Vector2 pixel) => (pixel * Pixel).OnGround();

    private static Mesh Quad(Sprite sprite, Vector2 margin)
    {
        var area = new Rect(Vector2.Zero, sprite.Rect.Size).Grown(margin);
        Vector2[] corners = [new(area.X, area.Top), area.Max, area.Min, new(area.Right, area.Y)];
        var mesh = new Mesh();
        mesh.SetVertices(
            Array.ConvertAll(corners, OnGround),
            Array.ConvertAll(corners, corner => (sprite.Rect.Min + corner) / sprite.Texture.Size));
        mesh.SetTriangles([0, 1, 2, 2, 1, 3]);
        return mesh;
    }
}
