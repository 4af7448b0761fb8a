/*
 * Draws one fixed set of quads as plainly as OpenGL allows, to compare other drawing with. The
 * constructor uploads the quads, the sheet and the shader values once; Frame then only sets state,
 * draws and swaps. An OpenGL context must be current from construction to Dispose, and Frame swaps
 * the window that is current at that moment.
 */
using SDL;
using Silk.NET.OpenGL;

namespace Thornwake.Platform;

/// <summary>The yardstick for drawing speed: fixed, cut-out quads of one sprite in a single instanced draw.</summary>
public sealed unsafe class BareLoop : IDisposable
{
    /// <summary>
    /// Corners come from the vertex number alone: 0 to 3 give (0,0), (1,0), (0,1) and (1,1). Depth
    /// grows with a quad's lower edge, so one at y 0.2 gets 0.1 and hides one at y 0.8, which gets
    /// 0.4; shadows stay behind both at 0.9.
    /// </summary>
    private const string VertexSource = """
        #version 330 core
        layout(location = 0) in vec4 area;
        uniform vec4 uvArea;
        uniform int shadows;
        out vec2 uv;
        void main()
        {
            vec2 corner = vec2(gl_VertexID & 1, gl_VertexID >> 1);
            uv = uvArea.xy + uvArea.zw * corner;
            float depth = gl_InstanceID < shadows ? 0.9 : area.y * 0.5;
            gl_Position = vec4((area.xy + area.zw * corner) * 2.0 - 1.0, depth, 1.0);
        }
        """;

    /// <summary>
    /// A discarded pixel writes no depth either, so the clear parts of a quad do not hide what lies
    /// behind it.
    /// </summary>
    private const string FragmentSource = """
        #version 330 core
        uniform sampler2D sheet;
        in vec2 uv;
        out vec4 color;
        void main()
        {
            color = texture(sheet, uv);
            if (color.a < 0.5) discard;
        }
        """;

    private readonly GL gl = GL.GetApi(name => SDL3.SDL_GL_GetProcAddress(name));
    private readonly uint program;
    private readonly uint layout;
    private readonly uint texture;
    private readonly uint count;
    private readonly GlHandoffs handoffs;

    /// <param name="quads">In shares of the picture.</param>
    /// <param name="shadows">So many of the first lie behind the rest and hide nothing, as the game's shadows do.</param>
    /// <param name="uv">The part of the sheet that every quad shows.</param>
    public BareLoop(Rect[] quads, int shadows, Engine.Texture sheet, Rect uv)
    {
        count = (uint)quads.Length;
        handoffs = new GlHandoffs(gl);
        program = gl.CreateProgram();
        Attach(ShaderType.VertexShader, VertexSource);
        Attach(ShaderType.FragmentShader, FragmentSource);
        gl.LinkProgram(program);
        // The uniform calls below act on the program in use, so this must come before them.
        gl.UseProgram(program);
        gl.Uniform4(gl.GetUniformLocation(program, "uvArea"), uv.X, uv.Y, uv.Width, uv.Height);
        gl.Uniform1(gl.GetUniformLocation(program, "shadows"), shadows);

        gl.BindVertexArray(layout = gl.GenVertexArray());
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, gl.GenBuffer());
        gl.BufferData<Rect>(BufferTargetARB.ArrayBuffer, quads, BufferUsageARB.StaticDraw);
        gl.VertexAttribPointer(0, 4, VertexAttribPointerType.Float, false, (uint)sizeof(Rect), 0);
        // Moves on to the next rectangle once an instance, so that all four corners read the same
        // one.
        gl.VertexAttribDivisor(0, 1);
        gl.EnableVertexAttribArray(0);

        gl.BindTexture(TextureTarget.Texture2D, texture = gl.GenTexture());
        // Only level 0 is uploaded, and the default filter wants mipmaps; without this line the
        // texture would be incomplete and sample as black.
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)GLEnum.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)GLEnum.ClampToEdge);
        gl.TexImage2D<byte>(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)sheet.Width, (uint)sheet.Height, 0,
            PixelFormat.Rgba, PixelType.UnsignedByte, sheet.Pixels);
    }

    public void Frame()
    {
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Lequal);
        // Clearing obeys the depth mask, so writing must be on before the depth buffer is cleared.
        gl.DepthMask(true);
        gl.Enable(EnableCap.Blend);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        gl.UseProgram(program);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.BindVertexArray(layout);
        gl.DrawArraysInstanced(PrimitiveType.TriangleStrip, 0, 4, count);
        handoffs.Send();
        SDL3.SDL_GL_SwapWindow(SDL3.SDL_GL_GetCurrentWindow());
        handoffs.Shown();
    }

    public void Dispose()
    {
        handoffs.Dispose();
        gl.Dispose();
    }

    /// <summary>
    /// Needs the program to exist, and must run before it is linked, since linking takes in only
    /// what is attached by then.
    /// </summary>
    private void Attach(ShaderType stage, string source)
    {
        uint shader = gl.CreateShader(stage);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        gl.AttachShader(program, shader);
    }
}
