/*
 * Holds the interface's quads on the graphics card and draws runs of them, each with the program
 * of one fill and at most one picture. Upload has to come before Draw and Rehearse, which both
 * read the buffers it fills. Every draw ends in the private Draw, which notes its fill and picture
 * shape in the set of pairs drawn. Rehearse looks there for a missing pair and draws it on one
 * pixel, so that the driver compiles it ahead of need.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Texture = Thornwake.Engine.Texture;

namespace Thornwake.Platform;

/// <summary>The buffers, the glyph texture and the shaders that draw a <see cref="UiBatch"/>.</summary>
internal sealed unsafe class GlUi : IDisposable
{
    // Beyond the units that materials use, so that the atlas stays bound.
    private const int GlyphUnit = GlTextures.Units;

    private const int PictureUnit = GlTextures.UnmippedUnit;

    /// <summary>
    /// Floats in each leading attribute of a vertex: 12 in all, so the colours begin at byte 48.
    /// </summary>
    private static readonly int[] FloatAttributeSizes = [3, 2, 3, 4];
    private static readonly int[] QuadCorners = [0, 1, 2, 2, 3, 0];
    private static readonly UiFill[] Fills = Enum.GetValues<UiFill>();

    private readonly GL gl;
    private readonly GlState state;
    private readonly GlTextures textures;
    private readonly GlHandoffs handoffs;
    /// <summary>
    /// Indexed by the fill's number, which holds only while the values of UiFill run from 0 without
    /// gaps.
    /// </summary>
    private readonly (uint Handle, int SheetTexel, bool TakesPicture)[] programs;
    private readonly List<int> corners = [];
    private readonly uint layout;
    private readonly uint vertices;
    private readonly uint indices;
    private readonly uint glyphs;
    private readonly uint withoutMipmaps;

    // What the driver has compiled each fill for, by the shape of its picture; and a stand-in of each shape drawn.
    private readonly HashSet<(UiFill, TextureShape?)> drawn = [];
    private readonly Dictionary<TextureShape, Texture> standIns = [];
    /// <summary>
    /// Without a quad in the last upload, Rehearse has nothing to draw.
    /// </summary>
    private bool hasQuads;

    public GlUi(GL gl, GlState state, GlTextures textures, GlHandoffs handoffs)
    {
        (this.gl, this.state, this.textures, this.handoffs) = (gl, state, textures, handoffs);
        (layout, vertices, indices, glyphs) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer(), gl.GenTexture());
        programs = Array.ConvertAll(Enum.GetValues<UiFill>(), Link);
        DescribeVertices();

        // A sampler bound to a unit overrides the filter and wrap of the texture there. Linear
        // minification reads the base level alone, so pictures need no mipmaps on this unit.
        gl.BindSampler(PictureUnit, withoutMipmaps = gl.GenSampler());
        gl.SamplerParameter(withoutMipmaps, SamplerParameterI.MinFilter, (int)GLEnum.Linear);
        gl.SamplerParameter(withoutMipmaps, SamplerParameterI.WrapS, (int)GLEnum.ClampToEdge);
        gl.SamplerParameter(withoutMipmaps, SamplerParameterI.WrapT, (int)GLEnum.ClampToEdge);

        gl.ActiveTexture(TextureUnit.Texture0 + GlyphUnit);
        gl.BindTexture(TextureTarget.Texture2D, glyphs);
        // The default filter needs mipmaps; with only level 0 defined, the texture would be
        // incomplete without this line.
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.Linear);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.R8, GlyphAtlas.Side, GlyphAtlas.Side, 0,
            PixelFormat.Red, PixelType.UnsignedByte, null);
    }

    public void Upload(UiBatch batch)
    {
        // The index buffer's binding belongs to the vertex array, so UploadOrder reaches the right
        // buffer only while this layout is bound.
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        gl.BufferData(BufferTargetARB.ArrayBuffer, batch.Vertices, BufferUsageARB.StreamDraw);
        UploadOrder(batch.Order);
        hasQuads = batch.Order.Length > 0;
        if (batch.Glyphs.TakeChangedRows() is (int first, > 0 and int rows))
        {
            gl.ActiveTexture(TextureUnit.Texture0 + GlyphUnit);
            // Sends whole rows of one byte per texel, so row first starts at byte first * Side.
            gl.TexSubImage2D<byte>(TextureTarget.Texture2D, 0, 0, first, GlyphAtlas.Side, (uint)rows,
                PixelFormat.Red, PixelType.UnsignedByte, batch.Glyphs.Pixels.AsSpan(first * GlyphAtlas.Side));
            handoffs.Hold();
        }
    }

    public void Draw(in UiRun run)
    {
        Draw(run.Fill, run.Texture, run.FirstQuad, run.QuadCount);
        // Remembers the shape, so that Rehearse can try it with the other fills that take a
        // picture.
        if (run.Texture is { } sheet)
        {
            TextureShape.AddStandIn(standIns, sheet);
        }
    }

    /// <summary>
    /// Draws one pixel of the last batch's first quad with a fill, and a shape of picture, that the driver has not
    /// compiled it for yet, if there is one. The picture is to be cleared after it.
    /// </summary>
    /// <param name="worldStandIns">Stand-ins of the shapes of the world's textures, which the interface may show too.</param>
    /// <returns>Whether it drew.</returns>
    public bool Rehearse(Picture area, Dictionary<TextureShape, Texture> worldStandIns)
    {
        if (!hasQuads)
        {
            return false;
        }

        // Draws at most one missing pair per call, which spreads the compiling over calls; a
        // caller repeats it until it returns false.
        foreach (var fill in Fills)
        {
            if (!programs[(int)fill].TakesPicture)
            {
                if (!drawn.Contains((fill, null)))
                {
                    return Rehearse(area, fill, null);
                }
            }
            else if ((Unrehearsed(fill, standIns) ?? Unrehearsed(fill, worldStandIns)) is { } standIn)
            {
                return Rehearse(area, fill, standIn);
            }
        }

        return false;
    }

    public void Dispose()
    {
        Array.ForEach(programs, program => gl.DeleteProgram(program.Handle));
        gl.DeleteVertexArray(layout);
        gl.DeleteBuffers([vertices, indices]);
        gl.DeleteTexture(glyphs);
        gl.DeleteSampler(withoutMipmaps);
    }

    private Texture? Unrehearsed(UiFill fill, Dictionary<TextureShape, Texture> shapes)
    {
        foreach (var (shape, standIn) in shapes)
        {
            if (!drawn.Contains((fill, shape)))
            {
                return standIn;
            }
        }

        return null;
    }

    private bool Rehearse(Picture area, UiFill fill, Texture? standIn)
    {
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(area.X, area.Y, 1, 1);
        Draw(fill, standIn, firstQuad: 0, quadCount: 1);
        gl.Disable(EnableCap.ScissorTest);
        return true;
    }

    private void Draw(UiFill fill, Texture? sheet, int firstQuad, int quadCount)
    {
        drawn.Add((fill, sheet is null ? null : TextureShape.Of(sheet)));
        var (program, sheetTexel, _) = programs[(int)fill];
        // With no depth test, the order of the quads alone decides which lies on top.
        state.Set(Blend.Alpha, Cull.None, depthTest: false, depthWrite: false);
        gl.UseProgram(program);
        if (sheet is not null)
        {
            textures.Bind(UnitOf(fill), sheet);
            gl.Uniform2(sheetTexel, Vector2.One / sheet.Size);
        }

        gl.BindVertexArray(layout);
        // The last argument is a byte offset into the index buffer, not an address: firstQuad 2
        // starts at 2 * 6 * 4 = 48. It counts places in the batch's order, not quads in the vertex
        // buffer.
        gl.DrawElements(PrimitiveType.Triangles, (uint)(quadCount * QuadCorners.Length), DrawElementsType.UnsignedInt,
            (void*)(firstQuad * QuadCorners.Length * sizeof(int)));
    }

    /// <summary>
    /// Link points each program's sampler at this unit and Draw binds the picture to it, so both
    /// must ask here.
    /// </summary>
    private static int UnitOf(UiFill fill) => fill switch
    {
        UiFill.Glyph => GlyphUnit,
        UiFill.Picture => PictureUnit,
        _ => 0,
    };

    /// <summary>The members of <see cref="UiVertex"/> in order: floats first, then colours to its end.</summary>
    private void DescribeVertices()
    {
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indices);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        // The floats take attributes 0 to 3 at bytes 0, 12, 20 and 32; from 48 on, every four
        // bytes are one colour, normalised from 0–255 to 0–1. A new float member needs an entry in
        // FloatAttributeSizes.
        for (int i = 0, offset = 0; offset < sizeof(UiVertex); i++)
        {
            bool isColor = i >= FloatAttributeSizes.Length;
            var type = isColor ? VertexAttribPointerType.UnsignedByte : VertexAttribPointerType.Float;
            gl.EnableVertexAttribArray((uint)i);
            gl.VertexAttribPointer((uint)i, isColor ? 4 : FloatAttributeSizes[i], type, isColor, (uint)sizeof(UiVertex), offset);
            offset += isColor ? sizeof(uint) : FloatAttributeSizes[i] * sizeof(float);
        }
    }

    private (uint Handle, int SheetTexel, bool TakesPicture) Link(UiFill fill)
    {
        uint program = GlProgram.Link(gl, $"ui-{fill.ToString().ToLowerInvariant()}");
        int sheetTexel = gl.GetUniformLocation(program, "SheetTexel");
        int sheet = gl.GetUniformLocation(program, "Sheet");
        // Uniforms are set on the program in use, so this comes first. OpenGL ignores a location
        // of -1, which a fill without that uniform gives.
        gl.UseProgram(program);
        gl.Uniform1(sheet, UnitOf(fill));
        if (fill == UiFill.Glyph)
        {
            gl.Uniform1(gl.GetUniformLocation(program, "GlyphRange"), 2f * GlyphField.Reach);
            gl.Uniform2(sheetTexel, new Vector2(1f / GlyphAtlas.Side));
        }

        // A sampler that the shader does not read is no uniform of the linked program.
        return (program, sheetTexel, sheet >= 0 && fill != UiFill.Glyph);
    }

    private void UploadOrder(ReadOnlySpan<int> quads)
    {
        corners.Clear();
        foreach (int quad in quads)
        {
            foreach (int corner in QuadCorners)
            {
                // Quad 5 gives the indices 20, 21, 22, 22, 23, 20.
                corners.Add(quad * 4 + corner);
            }
        }

        // The span looks straight into the list's storage, which must not change until BufferData
        // has copied it.
        gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, CollectionsMarshal.AsSpan(corners), BufferUsageARB.StreamDraw);
    }
}
