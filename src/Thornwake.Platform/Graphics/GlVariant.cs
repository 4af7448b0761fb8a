using Texture = Thornwake.Engine.Texture;

namespace Thornwake.Platform;

/// <summary>What a software rasteriser sees in a texture when it builds its sampling: sizes only as powers of two or not.</summary>
internal readonly record struct TextureShape(bool IsPowerOfTwoWide, bool IsPowerOfTwoHigh, TextureFilter Filter, TextureWrap Wrap)
{
    public static TextureShape Of(Texture texture) =>
        new(int.IsPow2(texture.Width), int.IsPow2(texture.Height), texture.Filter, texture.Wrap);

    /// <summary>Keeps a stand-in of the texture's shape, unless there is one.</summary>
    public static void AddStandIn(Dictionary<TextureShape, Texture> standIns, Texture texture)
    {
        var shape = Of(texture);
        if (!standIns.ContainsKey(shape))
        {
            standIns[shape] = shape.StandIn();
        }
    }

    /// <summary>A small white texture of this shape.</summary>
    public Texture StandIn()
    {
        var (width, height) = (IsPowerOfTwoWide ? 2 : 3, IsPowerOfTwoHigh ? 2 : 3);
        return new(width, height, Enumerable.Repeat((byte)255, width * height * 4).ToArray())
        {
            Name = "stand-in",
            Filter = Filter,
            Wrap = Wrap,
        };
    }
}

/// <summary>A shader as the driver compiles it: once for each way of blending, of testing depth and of texture it samples.</summary>
/// <param name="Shape">None for a shader that samples no texture.</param>
internal readonly record struct GlVariant(
    string Shader, Blend Blend, bool DepthTest, bool DepthWrite, bool Behind, TextureShape? Shape)
{
    public static GlVariant Of(Material material, TextureShape? shape) =>
        new(material.Shader, material.Blend, material.DepthTest, material.DepthWrite, material.Behind, shape);
}
