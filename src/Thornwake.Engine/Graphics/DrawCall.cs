using System.Runtime.InteropServices;

namespace Thornwake.Engine;

/// <summary>What a shader is told about one copy of a mesh.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
public readonly record struct Instance(Matrix4x4 Matrix, Vector4 OverlayColor, float Factor);

/// <summary>One instanced draw; its ranges point into the arrays of its <see cref="Frame"/>.</summary>
public readonly record struct DrawCall(Mesh Mesh, int Submesh, Material Material, int Order, Range Instances, Range Values);
