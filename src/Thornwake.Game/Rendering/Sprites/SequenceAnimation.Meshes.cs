namespace Thornwake.Game;

public sealed partial class SequenceAnimation
{
    /// <summary>An upright quad in two rows; the second texture channel tells shaders which row a vertex is on.</summary>
    public static Mesh SpriteToMesh(Sprite sprite)
    {
        var mesh = new Mesh { Name = sprite.Name };
        var up = Vector3.UnitY * gameSetting.yunit;
        AddRow(mesh, sprite, 1f, up);
        AddRow(mesh, sprite, 0.5f, up, new(sprite.Rect.Height * gameSetting.yunit, sprite.Uv.Y, sprite.Uv.Top, 0.5f));
        AddRow(mesh, sprite, 0f, up, Vector4.UnitW);
        mesh.SetTriangles([0, 1, 2, 2, 1, 3, 2, 3, 4, 4, 3, 5]);
        return mesh;
    }

    public static MeshData SpriteToMesh(Sprite sprite, Material? material) =>
        new() { mesh = SpriteToMesh(sprite), materials = [material] };

    /// <summary>A quad that lies on the ground.</summary>
    public static Mesh SpriteToMeshFloor(Sprite sprite)
    {
        var mesh = new Mesh { Name = sprite.Name };
        var away = Vector3.UnitZ * gameSetting.zunit;
        AddRow(mesh, sprite, 1f, away);
        AddRow(mesh, sprite, 0f, away);
        mesh.SetTriangles([0, 1, 2, 2, 1, 3]);
        return mesh;
    }

    /// <summary>The sprite's own outline, turned.</summary>
    public static Mesh SpriteToMeshNoneStand(Sprite sprite, Quaternion rotation)
    {
        var (vertices, uvs, triangles) = sprite.Outline;
        var mesh = new Mesh();
        mesh.SetVertices(Array.ConvertAll(vertices, vertex => rotation.Rotate(new Vector3(vertex, 0f))), uvs);
        mesh.SetTriangles(triangles);
        return mesh;
    }

    /// <summary>Adds the left and the right vertex at a fraction of the sprite's height.</summary>
    /// <param name="rise">The way that one pixel of height leads.</param>
    private static void AddRow(Mesh mesh, Sprite sprite, float height, Vector3 rise, Vector4 uv2 = default)
    {
        foreach (float side in (ReadOnlySpan<float>)[0f, 1f])
        {
            var pixel = sprite.Rect.Size * new Vector2(side, height);
            var offset = pixel - sprite.Pivot;
            mesh.AddVertex(new Vertex(
                Vector3.UnitX * (offset.X * gameSetting.unitperpixel) + rise * offset.Y,
                (sprite.Rect.Min + pixel) / sprite.Texture.Size,
                uv2: uv2));
        }
    }
}
