using System.Runtime.InteropServices;

namespace Thornwake.Engine;

/// <summary>What fills a UI quad; each has a shader of its own.</summary>
public enum UiFill
{
    Flat,
    Box,
    Glyph,
    Picture,

    /// <summary>A picture at less than half its size, which needs its mipmaps.</summary>
    Shrunk,
    PixelArt,
}

/// <summary>A corner of a UI quad. Colours are premultiplied, in the form of <see cref="Color.ToRgba32"/>.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct UiVertex
{
    /// <summary>Clip space (x, y, w).</summary>
    public Vector3 Position;

    /// <summary>Texels of the picture or the glyph atlas; for a box, units from its centre.</summary>
    public Vector2 Point;

    /// <summary>A box's lip, edge and blur, a glyph's added weight in texels, or how grey a picture is.</summary>
    public Vector3 Style;

    /// <summary>A box's half width, half height, radius and outline; for pixel art, the texels it may read.</summary>
    public Vector4 Shape;

    public uint Color;
    public uint OutlineColor;
    public uint LipColor;
    public uint EdgeColor;
}

/// <summary>What an image multiplies its colours by, and whether it adds them to what is behind.</summary>
internal readonly record struct UiTint(Color Color, bool Additive = false);
