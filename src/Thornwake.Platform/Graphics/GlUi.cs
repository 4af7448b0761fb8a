using Silk.NET.OpenGL;
using Texture = Thornwake.Engine.Texture;

namespace Thornwake.Platform;

/// <summary>The buffers, the glyph texture and the shader that draw a <see cref="UiBatch"/>.</summary>
internal sealed unsafe class GlUi : IDisposable
{
    // Beyond the units that materials use, so that the atlas stays bound.
    private const int GlyphUnit = 8;

    private static readonly int[] FloatAttributeSizes = [3, 2, 4, 4];
    private static readonly int[] QuadCorners = [0, 1, 2, 2, 3, 0];

    private readonly GL gl;
    private readonly GlState state;
    private readonly GlTextures textures;
    private readonly uint program;
    private readonly uint layout;
    private readonly uint vertices;
    private readonly uint indices;
    private readonly uint glyphs;
    private readonly int sheetTexel;
    private int indexedQuads;

    public GlUi(GL gl, GlState state, GlTextures textures)
    {
        (this.gl, this.state, this.textures) = (gl, state, textures);
        (layout, vertices, indices, glyphs) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer(), gl.GenTexture());
        program = GlProgram.Link(gl, "ui");
        gl.UseProgram(program);
        gl.Uniform1(gl.GetUniformLocation(program, "Glyphs"), GlyphUnit);
        gl.Uniform2(gl.GetUniformLocation(program, "GlyphScale"), 1f / GlyphAtlas.Side, 2f * GlyphField.Reach);
        sheetTexel = gl.GetUniformLocation(program, "SheetTexel");
        DescribeVertices();

        gl.ActiveTexture(TextureUnit.Texture0 + GlyphUnit);
        gl.BindTexture(TextureTarget.Texture2D, glyphs);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.Linear);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.R8, GlyphAtlas.Side, GlyphAtlas.Side, 0,
            PixelFormat.Red, PixelType.UnsignedByte, null);
    }

    public void Upload(UiBatch batch)
    {
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        gl.BufferData(BufferTargetARB.ArrayBuffer, batch.Vertices, BufferUsageARB.StreamDraw);
        if (batch.Vertices.Length > indexedQuads * 4)
        {
            IndexQuads(batch.Vertices.Length / 2);
        }

        if (batch.Glyphs.TakeChangedRows() is (int first, > 0 and int rows))
        {
            gl.ActiveTexture(TextureUnit.Texture0 + GlyphUnit);
            gl.TexSubImage2D<byte>(TextureTarget.Texture2D, 0, 0, first, GlyphAtlas.Side, (uint)rows,
                PixelFormat.Red, PixelType.UnsignedByte, batch.Glyphs.Pixels.AsSpan(first * GlyphAtlas.Side));
        }
    }

    public void Draw(in UiRun run)
    {
        var sheet = run.Texture ?? Texture.White;
        state.Set(Blend.Alpha, Cull.None, depthTest: false, depthWrite: false);
        textures.Bind(0, sheet);
        gl.UseProgram(program);
        gl.Uniform2(sheetTexel, Vector2.One / sheet.Size);
        gl.BindVertexArray(layout);
        gl.DrawElements(PrimitiveType.Triangles, (uint)(run.QuadCount * QuadCorners.Length), DrawElementsType.UnsignedInt,
            (void*)(run.FirstQuad * QuadCorners.Length * sizeof(int)));
    }

    public void Dispose()
    {
        gl.DeleteProgram(program);
        gl.DeleteVertexArray(layout);
        gl.DeleteBuffers([vertices, indices]);
        gl.DeleteTexture(glyphs);
    }

    /// <summary>The members of <see cref="UiVertex"/> in order: floats first, then colours to its end.</summary>
    private void DescribeVertices()
    {
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indices);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        for (int i = 0, offset = 0; offset < sizeof(UiVertex); i++)
        {
            bool isColor = i >= FloatAttributeSizes.Length;
            var type = isColor ? VertexAttribPointerType.UnsignedByte : VertexAttribPointerType.Float;
            gl.EnableVertexAttribArray((uint)i);
            gl.VertexAttribPointer((uint)i, isColor ? 4 : FloatAttributeSizes[i], type, isColor, (uint)sizeof(UiVertex), offset);
            offset += isColor ? sizeof(uint) : FloatAttributeSizes[i] * sizeof(float);
        }
    }

    private void IndexQuads(int count)
    {
        int[] corners = new int[count * QuadCorners.Length];
        for (int i = 0; i < corners.Length; i++)
        {
            corners[i] = i / QuadCorners.Length * 4 + QuadCorners[i % QuadCorners.Length];
        }

        gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, corners, BufferUsageARB.StaticDraw);
        indexedQuads = count;
    }
}
