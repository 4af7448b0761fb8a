/*
 * Paints a Frame into the window's back buffer and decides when it reaches the screen. Render
 * shows any picture still waiting, may rehearse a material, clears, draws the world and then the
 * UI, and swaps at once unless DefersShowing is set. A deferred picture waits, marked by
 * hasUnshownPicture, for the next ShowPicture, which Desktop calls before it sleeps and Render
 * calls first of all. Shaders are kept by name until Dispose, while meshes come from a cache that
 * drops unused ones.
 */
using SDL;
using Silk.NET.OpenGL;
using Texture = Thornwake.Engine.Texture;

namespace Thornwake.Platform;

/// <summary>Draws frames in the window with OpenGL 3.3.</summary>
internal sealed class GlGraphics : IGraphicsDevice, IDisposable
{
    private const int TrianglesPerFlush = 4000;

    private readonly SdlWindow window;
    private readonly GL gl = GL.GetApi(name => SDL3.SDL_GL_GetProcAddress(name));
    private readonly Dictionary<string, GlShader> shaders = [];
    private readonly GlState state;
    private readonly GlHandoffs handoffs;
    private readonly GlTextures textures;
    private readonly GlCache<GlMesh> meshes;
    private readonly GlUi ui;
    private readonly GlRehearsal rehearsal = new();
    private readonly Mesh speck = Speck();
    private readonly Func<string, bool> samples;
    /// <summary>
    /// One buffer serves every mesh. Each DrawWorld and each Rehearse replaces its contents, so
    /// nothing in it outlasts the pass that filled it.
    /// </summary>
    private readonly uint instances;
    private (int Stage, int Triangles) unflushed;
    private bool hasUnshownPicture;

    public GlGraphics(SdlWindow window)
    {
        this.window = window;
        state = new GlState(gl);
        handoffs = new GlHandoffs(gl);
        textures = new GlTextures(gl, handoffs);
        instances = gl.GenBuffer();
        bool hasBaseInstance = gl.IsExtensionPresent("GL_ARB_base_instance");
        meshes = new(() => new GlMesh(gl, instances, hasBaseInstance));
        ui = new GlUi(gl, state, textures, handoffs);
        // Asking about a shader builds it if it has not been used yet.
        samples = name => Shader(name).Samples;
        // Clockwise triangles count as front faces, the reverse of OpenGL's default, and culling
        // depends on it.
        gl.FrontFace(FrontFaceDirection.CW);
    }

    public bool IsWatched => !window.IsMinimized;

    /// <summary>Whether the processor does the painting, on threads of the driver's own.</summary>
    public bool IsSoftware => handoffs.IsSoftware;

    /// <summary>Leaves the next picture to be painted while the game goes on, and shows it just before the one after.</summary>
    public bool DefersShowing { get; set; }

    /// <summary>Where the next picture is to be written as well, if anywhere.</summary>
    public string? NextPictureFile { get; set; }

    public void Render(Frame frame)
    {
        // A deferred picture is still in the back buffer and has to be swapped out before anything
        // paints over it.
        ShowPicture();
        rehearsal.Expect(frame.Expected);
        if (frame.IsIdle)
        {
            // Comes before the clear, which wipes the pixel that a rehearsal leaves behind.
            RehearseOne();
        }

        Clear(frame.Camera?.Background ?? Color.Black);
        if (frame.Camera is { } camera)
        {
            DrawWorld(frame, camera, camera.Projection, window.Picture);
        }

        if (frame.Ui is { } batch)
        {
            DrawUi(frame, batch);
        }

        handoffs.Send();
        (unflushed, hasUnshownPicture) = (default, true);
        if (NextPictureFile is { } path)
        {
            // Read before the swap, after which the back buffer's contents are undefined.
            PictureFile.Save(gl, window.Picture, path);
            handoffs.Hold();
            NextPictureFile = null;
        }

        if (!DefersShowing)
        {
            ShowPicture();
        }

        // Counts one frame for the caches. Meshes are swept every 600 frames, and one goes if it
        // was not drawn since the sweep before, so it lasts from 600 to 1199 frames after its last
        // use.
        textures.EndFrame();
        meshes.EndFrame();
    }

    /// <summary>Puts the last picture on the screen, unless it is there.</summary>
    public void ShowPicture()
    {
        if (hasUnshownPicture)
        {
            // Lowered first, so calling this again before another Render does nothing.
            hasUnshownPicture = false;
            window.Swap();
            handoffs.Shown();
        }
    }

    public void Dispose()
    {
        foreach (var shader in shaders.Values)
        {
            shader.Dispose();
        }

        ui.Dispose();
        meshes.Dispose();
        textures.Dispose();
        handoffs.Dispose();
        // The deletions go through gl, so it is disposed last.
        gl.DeleteBuffer(instances);
        gl.Dispose();
    }

    private void Clear(Color background)
    {
        var (x, y, width, height) = window.Picture;
        SetViewport(window.Picture);
        // Depth writing has to be on here, or the clear would leave the old depths in place.
        state.Set(Blend.Opaque, Cull.None, depthTest: true, depthWrite: true);

        var outside = window.HasBars ? Color.Black : background;
        gl.ClearColor(outside.R, outside.G, outside.B, 1f);
        // A clear ignores the viewport and fills the whole window, bars included. Only the scissor
        // keeps the second clear, in the background's colour, within the picture.
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        if (outside != background)
        {
            gl.Enable(EnableCap.ScissorTest);
            gl.Scissor(x, y, (uint)width, (uint)height);
            gl.ClearColor(background.R, background.G, background.B, 1f);
            gl.Clear(ClearBufferMask.ColorBufferBit);
            gl.Disable(EnableCap.ScissorTest);
        }
    }

    private void DrawUi(Frame frame, UiBatch batch)
    {
        ui.Upload(batch);
        gl.Enable(EnableCap.ScissorTest);
        foreach (ref readonly var run in batch.Runs)
        {
            var clip = window.Picture.Part(run.Clip);
            gl.Scissor(clip.X, clip.Y, (uint)clip.Width, (uint)clip.Height);
            if (run.Inset is var (camera, area))
            {
                state.Set(Blend.Opaque, Cull.None, depthTest: true, depthWrite: true);
                // The scissor still holds the run's clip, so only the depths there are lost; the
                // UI painted so far stays as the backdrop of the inset.
                gl.Clear(ClearBufferMask.DepthBufferBit);
                // Trades the whole picture's aspect in the projection for the area's own, so that
                // nothing looks squeezed. With an aspect of 2 and a square area, x is scaled by 2.
                var narrowing = Matrix4x4.CreateScale(Viewport.Aspect * area.Height / area.Width, 1f, 1f);
                DrawWorld(frame, camera, camera.Projection * narrowing, window.Picture.Part(area));
                // DrawWorld has narrowed the viewport to the inset, and the runs that follow are
                // laid out over the whole picture.
                SetViewport(window.Picture);
            }
            else
            {
                ui.Draw(run);
            }
        }

        gl.Disable(EnableCap.ScissorTest);
    }

    private void SetViewport(Picture area) => gl.Viewport(area.X, area.Y, (uint)area.Width, (uint)area.Height);

    private void DrawWorld(Frame frame, Camera camera, in Matrix4x4 projection, Picture area)
    {
        SetViewport(area);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instances);
        gl.BufferData(BufferTargetARB.ArrayBuffer, frame.Instances, BufferUsageARB.StreamDraw);

        // The last value is the number of pixels that a world unit covers where the clip-space w
        // is 1. Clip space is two units high, so an M22 of 0.1 in an area 1000 pixels high gives
        // 50.
        var values = new FrameValues(
            camera.View * projection, camera.Node.Position, camera.Node.Forward, (float)Clock.Time, projection.M22 * area.Height / 2f);
        (Material? material, GlShader shader) = (null, null!);
        foreach (ref readonly var call in frame.Calls)
        {
            // Asked before the draw, so a flush sends only earlier calls. Six indices and 100
            // instances count as 200 triangles.
            FlushWhenDue(call.Order, call.Mesh.Triangles(call.Submesh).Length / 3 * frame.Instances[call.Instances].Length);
            // Neighbouring calls with one material share the shader and state set here; the values
            // below are set for every call.
            if (material != call.Material)
            {
                material = call.Material;
                shader = Shader(material.Shader);
                shader.Use(values);
                state.Set(material.Blend, material.Cull, material.DepthTest, material.DepthWrite, material.Behind);
            }

            shader.SetValues(frame.Values[call.Values], material, textures);
            // Has to follow SetValues, so that slot 0 holds this call's texture.
            rehearsal.Drew(material, shader.Samples ? textures.BoundAt(0) : null);
            meshes[call.Mesh.Key].Draw(call);
        }
    }

    /// <summary>Has the driver compile one variant that a later screen is expected to draw, while this one waits.</summary>
    private void RehearseOne()
    {
        if (rehearsal.Next(samples) is var (material, texture))
        {
            Rehearse(material, texture);
        }
        else
        {
            // The UI's own variants take their turn once no material is left to rehearse.
            ui.Rehearse(window.Picture, rehearsal.StandIns);
        }
    }

    /// <summary>Draws one pixel with a material, to be cleared at once, so that the driver compiles what it needs.</summary>
    /// <param name="texture">Sampled in place of the material's own, if given.</param>
    private void Rehearse(Material material, Texture? texture)
    {
        var (x, y, _, _) = window.Picture;
        SetViewport(window.Picture);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instances);
        ReadOnlySpan<Instance> one = [default];
        gl.BufferData(BufferTargetARB.ArrayBuffer, one, BufferUsageARB.StreamDraw);

        var shader = Shader(material.Shader);
        shader.Use(new FrameValues(Matrix4x4.Identity, default, Vector3.UnitZ, 0f, 1f));
        // The material's real state is set, not a neutral one, since a driver may compile a
        // variant for each combination of shader and state.
        state.Set(material.Blend, material.Cull, material.DepthTest, material.DepthWrite, material.Behind);
        shader.SetValues([], material, textures);
        if (texture is not null)
        {
            // Must come after SetValues, which would otherwise put the material's own texture
            // back.
            textures.Bind(0, texture);
        }

        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(x, y, 1, 1);
        meshes[speck.Key].Draw(new DrawCall(speck, 0, material, material.Order, 0..1, 0..0));
        gl.Disable(EnableCap.ScissorTest);
    }

    private static Mesh Speck()
    {
        var mesh = new Mesh { Name = "speck" };
        mesh.SetVertices([Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [Vector2.Zero, Vector2.UnitX, Vector2.UnitY]);
        mesh.SetTriangles([0, 1, 2]);
        return mesh;
    }

    // A software rasteriser's threads sit idle until a flush; this way they paint while the rest is still being set up.
    private void FlushWhenDue(int order, int triangles)
    {
        // Stages only trigger a flush on the way up. An inset that starts again at stage 0 causes
        // none, unless enough triangles are waiting: after 3000 and then 1500, the next call finds
        // 4500 and sends them.
        int stage = order < DrawOrder.Decal ? 0 : order < DrawOrder.Transparent ? 1 : 2;
        if (IsSoftware && unflushed.Triangles > 0 && (stage > unflushed.Stage || unflushed.Triangles >= TrianglesPerFlush))
        {
            handoffs.Send();
            unflushed = default;
        }

        unflushed = (stage, unflushed.Triangles + triangles);
    }

    private GlShader Shader(string name) => shaders.GetValueOrDefault(name) ?? (shaders[name] = new GlShader(gl, name));
}
