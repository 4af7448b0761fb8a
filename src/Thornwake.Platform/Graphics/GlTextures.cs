using System.Runtime.CompilerServices;
using Silk.NET.OpenGL;
using Texture = Thornwake.Engine.Texture;

namespace Thornwake.Platform;

/// <summary>Binds textures, uploading them as needed with their alpha multiplied in, so that edges filter cleanly.</summary>
internal sealed class GlTextures(GL gl, GlHandoffs handoffs) : IDisposable
{
    public const int Units = 8;

    /// <summary>The unit whose sampler reads without mipmaps, which a software rasteriser does in half the time.</summary>
    public const int UnmippedUnit = Units - 1;

    // Texels premultiplied at a time: a few rows of a large texture, so that no copy of a whole one is kept.
    private const int StripTexels = Texture.MaxSize * 8;

    private readonly GlCache<Copy> copies = new(() => new Copy(gl));
    private readonly uint[] strip = new uint[StripTexels];
    private readonly Texture?[] bound = new Texture?[Units];
    private readonly bool makesMipmapsApart = handoffs.IsSoftware &&
        gl.IsExtensionPresent("GL_ARB_copy_image") && gl.IsExtensionPresent("GL_ARB_texture_storage");

    /// <summary>What was bound to a unit in this frame, if anything.</summary>
    public Texture? BoundAt(int unit) => bound[unit];

    public void Bind(int unit, Texture texture)
    {
        if (bound[unit] == texture)
        {
            return;
        }

        bound[unit] = texture;
        var copy = copies[texture.Key];
        gl.ActiveTexture(TextureUnit.Texture0 + unit);
        gl.BindTexture(TextureTarget.Texture2D, copy.Handle);

        var (from, to) = texture.TakeChangedRows();
        bool writes = !copy.IsAllocated || to > from;
        if (!copy.IsAllocated)
        {
            copy.IsAllocated = true;
            Allocate(texture);
            (from, to) = (0, texture.Height);
        }

        if (to > from)
        {
            Upload(texture, from, to - from);
            copy.HasMipmaps = false;
        }

        // Made when first read, as many large pictures never are.
        if (texture.Filter == TextureFilter.Mipmapped && unit != UnmippedUnit && !copy.HasMipmaps)
        {
            if (makesMipmapsApart)
            {
                MakeMipmapsApart(texture, copy.Handle);
            }
            else
            {
                gl.GenerateMipmap(TextureTarget.Texture2D);
            }

            copy.HasMipmaps = true;
            writes = true;
        }

        if (writes)
        {
            handoffs.Hold();
        }

        // Also after a look at pixels that had been let go of.
        texture.LetGo();
    }

    public void EndFrame()
    {
        Array.Clear(bound);
        copies.EndFrame();
    }

    public void Dispose() => copies.Dispose();

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Premultiply(ReadOnlySpan<uint> straight, Span<uint> multiplied)
    {
        for (int i = 0; i < straight.Length; i++)
        {
            var (texel, alpha) = (straight[i], straight[i] >> 24);
            multiplied[i] = alpha switch
            {
                0 => 0,
                255 => texel,
                _ => alpha << 24 | Scale(texel >> 16, alpha) << 16 | Scale(texel >> 8, alpha) << 8 | Scale(texel, alpha),
            };
        }

        static uint Scale(uint channel, uint alpha) => ((channel & 0xFF) * alpha + 127) / 255;
    }

    private unsafe void Allocate(Texture texture)
    {
        var magnify = texture.Filter == TextureFilter.Point ? GLEnum.Nearest : GLEnum.Linear;
        var minify = texture.Filter == TextureFilter.Mipmapped ? GLEnum.LinearMipmapLinear : magnify;
        var wrap = texture.Wrap == TextureWrap.Repeat ? GLEnum.Repeat : GLEnum.ClampToEdge;
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)magnify);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)minify);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)wrap);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)wrap);
        if (makesMipmapsApart && texture.Filter == TextureFilter.Mipmapped)
        {
            gl.TexStorage2D(TextureTarget.Texture2D, Levels(texture), SizedInternalFormat.Rgba8, (uint)texture.Width, (uint)texture.Height);
        }
        else
        {
            gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)texture.Width, (uint)texture.Height, 0,
                PixelFormat.Rgba, PixelType.UnsignedByte, null);
        }
    }

    /// <summary>Makes the mipmaps of the bound copy in a stand-in, a level a batch, and copies them over.</summary>
    /// <remarks>
    /// A software rasteriser paints each level with the texture as its target. Until those batches are reused it takes
    /// every later read of the texture for a read of a picture in the making, and sends the batch being drawn in the
    /// middle of a draw, where no sync object can hold it (see <see cref="GlHandoffs"/>). The stand-in is never read.
    /// </remarks>
    private void MakeMipmapsApart(Texture texture, uint handle)
    {
        const CopyImageSubDataTarget Flat = CopyImageSubDataTarget.Texture2D;
        var (width, height, levels) = ((uint)texture.Width, (uint)texture.Height, Levels(texture));
        handoffs.Hold();
        uint standIn = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, standIn);
        gl.TexStorage2D(TextureTarget.Texture2D, levels, SizedInternalFormat.Rgba8, width, height);
        gl.CopyImageSubData(handle, Flat, 0, 0, 0, 0, standIn, Flat, 0, 0, 0, 0, width, height, 1);
        for (int level = 1; level < levels; level++)
        {
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureBaseLevel, level - 1);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMaxLevel, level);
            gl.GenerateMipmap(TextureTarget.Texture2D);
            handoffs.Hold();
        }

        for (int level = 1; level < levels; level++)
        {
            var (levelWidth, levelHeight) = (Math.Max(width >> level, 1u), Math.Max(height >> level, 1u));
            gl.CopyImageSubData(standIn, Flat, level, 0, 0, 0, handle, Flat, level, 0, 0, 0, levelWidth, levelHeight, 1);
        }

        gl.DeleteTexture(standIn);
        gl.BindTexture(TextureTarget.Texture2D, handle);
    }

    private static uint Levels(Texture texture) => (uint)BitOperations.Log2((uint)Math.Max(texture.Width, texture.Height)) + 1;

    private void Upload(Texture texture, int firstRow, int rows)
    {
        var straight = texture.TexelsOnce;
        int stripRows = Math.Max(StripTexels / texture.Width, 1);
        for (int row = firstRow, end = firstRow + rows; row < end; row += stripRows)
        {
            int count = Math.Min(stripRows, end - row);
            Premultiply(straight.Slice(row * texture.Width, count * texture.Width), strip);
            gl.TexSubImage2D<uint>(TextureTarget.Texture2D, 0, 0, row, (uint)texture.Width, (uint)count,
                PixelFormat.Rgba, PixelType.UnsignedByte, strip);
        }
    }

    private sealed class Copy(GL gl) : IDisposable
    {
        public uint Handle { get; } = gl.GenTexture();

        public bool IsAllocated { get; set; }

        public bool HasMipmaps { get; set; }

        public void Dispose() => gl.DeleteTexture(Handle);
    }
}
