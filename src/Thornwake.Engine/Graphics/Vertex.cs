using System.Runtime.InteropServices;

namespace Thornwake.Engine;

/// <summary>One corner of a mesh, laid out as the graphics device takes it.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
public struct Vertex(Vector3 position, Vector2 uv = default, uint color = Vertex.White, Vector4 uv2 = default)
{
    public const uint White = uint.MaxValue;

    public Vector3 Position = position;
    public Vector2 Uv = uv;

    /// <summary>In the form of <see cref="Engine.Color.ToRgba32"/>.</summary>
    public uint Color = color;

    /// <summary>The second texture channel: whatever the shader makes of it.</summary>
    public Vector4 Uv2 = uv2;
}
