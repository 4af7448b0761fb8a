using SDL;
using Silk.NET.OpenGL;

namespace Thornwake.Platform;

/// <summary>Draws frames in the window with OpenGL 3.3.</summary>
internal sealed class GlGraphics : IGraphicsDevice, IDisposable
{
    private readonly SdlWindow window;
    private readonly GL gl = GL.GetApi(name => SDL3.SDL_GL_GetProcAddress(name));
    private readonly Dictionary<string, GlShader> shaders = [];
    private readonly GlState state;
    private readonly GlTextures textures;
    private readonly GlCache<GlMesh> meshes;
    private readonly uint instances;

    public GlGraphics(SdlWindow window)
    {
        this.window = window;
        state = new GlState(gl);
        textures = new GlTextures(gl);
        meshes = new(() => new GlMesh(gl));
        instances = gl.GenBuffer();
        gl.FrontFace(FrontFaceDirection.CW);
    }

    public bool IsWatched => !window.IsMinimized;

    public void Render(Frame frame)
    {
        Clear(frame.Camera?.Background ?? Color.Black);
        if (frame.Camera is { } camera)
        {
            DrawWorld(frame, camera);
        }

        window.Swap();
        textures.EndFrame();
        meshes.EndFrame();
    }

    public void Dispose()
    {
        foreach (var shader in shaders.Values)
        {
            shader.Dispose();
        }

        meshes.Dispose();
        textures.Dispose();
        gl.DeleteBuffer(instances);
        gl.Dispose();
    }

    private void Clear(Color background)
    {
        var (x, y, width, height) = window.Picture;
        gl.Viewport(x, y, (uint)width, (uint)height);
        state.Set(Blend.Opaque, Cull.None, depthTest: true, depthWrite: true);

        var outside = window.HasBars ? Color.Black : background;
        gl.ClearColor(outside.R, outside.G, outside.B, 1f);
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

    private void DrawWorld(Frame frame, Camera camera)
    {
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instances);
        gl.BufferData(BufferTargetARB.ArrayBuffer, frame.Instances, BufferUsageARB.StreamDraw);

        var values = new FrameValues(camera.View * camera.Projection, camera.Node.Position, camera.Node.Forward, (float)Clock.Time);
        (Material? material, GlShader shader) = (null, null!);
        foreach (ref readonly var call in frame.Calls)
        {
            if (material != call.Material)
            {
                material = call.Material;
                shader = Shader(material.Shader);
                shader.Use(values);
                state.Set(material.Blend, material.Cull, material.DepthTest, material.DepthWrite);
            }

            shader.SetValues(frame.Values[call.Values], material, textures);
            meshes[call.Mesh.Key].Draw(call, instances);
        }
    }

    private GlShader Shader(string name) => shaders.GetValueOrDefault(name) ?? (shaders[name] = new GlShader(gl, name));
}
