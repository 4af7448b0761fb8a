namespace Thornwake.Engine;

/// <summary>Thin lines drawn over the world for one frame, for tools and debugging.</summary>
public static class DebugLines
{
    private const float WidthInPixels = 1.5f;

    private static readonly Mesh Strip = MakeStrip();
    private static readonly Material Overlay =
        new(Material.UnlitShader) { Blend = Blend.Alpha, Cull = Cull.None, DepthTest = false, DepthWrite = false };

    [PerRun] private static readonly PropertyBlock tint = new();

    public static void Draw(Vector3 from, Vector3 to, Color color)
    {
        if (Camera.Main is not { } camera)
        {
            return;
        }

        float pixel = 2f * camera.HalfSizeAt(camera.WorldToScreen(from).Z).Y / Viewport.Height;
        var along = to - from;
        var across = Vector3.Cross(along, camera.Node.Forward).Unit() * (pixel * WidthInPixels);
        var pose = Matrix4x4.Create(new(along, 0f), new(across, 0f), Vector4.UnitZ, new Vector4(from, 1f));
        tint.SetColor(Material.BaseColor, color);
        Engine.Draw.Mesh(Strip, 0, Overlay, pose, tint, DrawOrder.Overlay);
    }

    // One unit long from the origin along x, and one unit wide around it.
    private static Mesh MakeStrip()
    {
        var mesh = new Mesh();
        mesh.SetVertices([new(0f, -0.5f, 0f), new(0f, 0.5f, 0f), new(1f, 0.5f, 0f), new Vector3(1f, -0.5f, 0f)]);
        mesh.SetTriangles([0, 1, 2, 0, 2, 3]);
        return mesh;
    }
}
