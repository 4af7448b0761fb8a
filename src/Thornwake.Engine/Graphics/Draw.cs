namespace Thornwake.Engine;

/// <summary>Queues meshes for this frame's picture; poses and property blocks are copied at once.</summary>
public static class Draw
{
    /// <summary>The most instances that one draw takes.</summary>
    public const int MaxInstances = 1023;

    [PerRun] private static readonly Frame frame = new();
    [PerRun] private static UiPainter? painter;

    /// <summary>False while draws are thrown away, so that work done only for the picture can be skipped.</summary>
    public static bool IsWatched => Host.Current.Devices.Graphics.IsWatched;

    /// <param name="order">Replaces the material's <see cref="DrawOrder"/>.</param>
    public static void Mesh(
        Mesh mesh, int submesh, Material material, in Matrix4x4 pose, PropertyBlock? block = null, int? order = null) =>
        Instanced(mesh, submesh, material, new ReadOnlySpan<Matrix4x4>(in pose), block, order);

    /// <summary>Draws a submesh once for each matrix, in one draw for every <see cref="MaxInstances"/> of them.</summary>
    /// <param name="order">Replaces the material's <see cref="DrawOrder"/>.</param>
    public static void Instanced(
        Mesh mesh,
        int submesh,
        Material material,
        ReadOnlySpan<Matrix4x4> instances,
        PropertyBlock? block = null,
        int? order = null)
    {
        if (!IsWatched)
        {
            return;
        }

        for (int first = 0; first < instances.Length; first += MaxInstances)
        {
            var some = instances.Slice(first, Math.Min(MaxInstances, instances.Length - first));
            frame.Add(mesh, submesh, material, order ?? material.Order, some, block, first);
        }
    }

    /// <summary>Tells the device that a later screen draws with these materials, so that it can make them ready unseen.</summary>
    /// <remarks>
    /// A material without a texture of its own stands for its shader with any texture that the device has drawn.
    /// Drivers compile a shader when it is first drawn, and again for each way of blending, of testing depth and
    /// of sampling a kind of texture.
    /// </remarks>
    public static void Expect(IEnumerable<Material> materials)
    {
        if (IsWatched)
        {
            foreach (var material in materials)
            {
                frame.Expect(material);
            }
        }
    }

    /// <summary>Lets the device spend this frame on what was expected, as the screen is waiting on the player.</summary>
    public static void Idle() => frame.IsIdle = true;

    /// <summary>The drawing step: gathers the renderers' draws and hands the frame to the device.</summary>
    internal static void Present(IGraphicsDevice device)
    {
        var camera = device.IsWatched ? Camera.Main : null;
        Renderer.SubmitAll(camera);
        if (device.IsWatched)
        {
            frame.Finish(camera);
            frame.Ui = (painter ??= new(Host.Current.Devices.Glyphs)).Paint();
            device.Render(frame);
        }

        frame.Clear();
    }
}
