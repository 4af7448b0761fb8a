/*
 * Uploads a mesh's vertices and indices when needed and draws one submesh once for each instance
 * in a range of a shared buffer. The constructor records the attribute layout; Draw binds it,
 * calls Upload if the mesh's version has changed, and picks a strip or an indexed draw. Upload
 * needs the layout that Draw has bound, because the index buffer's binding is part of it.
 */
using Silk.NET.OpenGL;

namespace Thornwake.Platform;

/// <summary>A mesh's buffers, and the attribute layout that <c>common.glsl</c> declares.</summary>
internal sealed unsafe class GlMesh : IDisposable
{
    private const uint FirstInstanceAttribute = 4;

    // Four matrix columns, the overlay colour and the factor.
    private static readonly int[] InstanceAttributeSizes = [4, 4, 4, 4, 4, 1];

    private readonly GL gl;
    private readonly bool hasBaseInstance;
    private readonly uint instances;
    private readonly uint layout;
    private readonly uint vertices;
    private readonly uint indices;
    /// <summary>
    /// Stays -1 until the first Upload, which takes that to mean that nothing has been sent yet.
    /// </summary>
    private int version = -1;
    private bool isStrip;

    /// <param name="instances">The buffer of the frame's instances.</param>
    /// <param name="hasBaseInstance">
    /// Whether a draw can start at any instance, so that the attributes never move: a software rasteriser compiles its
    /// vertex fetching again for each place they start at, which costs tens of milliseconds on first use.
    /// </param>
    public GlMesh(GL gl, uint instances, bool hasBaseInstance)
    {
        (this.gl, this.instances, this.hasBaseInstance) = (gl, instances, hasBaseInstance);
        (layout, vertices, indices) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indices);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        uint stride = (uint)sizeof(Vertex);
        // Offsets are in bytes and must match the fields of Vertex: three floats end at 12, two
        // more at 20, and four bytes, scaled to 0..1, at 24.
        gl.VertexAttribPointer(0, 3, VertexAttribPointerType.Float, false, stride, 0);
        gl.VertexAttribPointer(1, 2, VertexAttribPointerType.Float, false, stride, 12);
        gl.VertexAttribPointer(2, 4, VertexAttribPointerType.UnsignedByte, true, stride, 20);
        gl.VertexAttribPointer(3, 4, VertexAttribPointerType.Float, false, stride, 24);
        for (uint i = 0; i < FirstInstanceAttribute + InstanceAttributeSizes.Length; i++)
        {
            gl.EnableVertexAttribArray(i);
            // Attributes 0 to 3 advance with each vertex, 4 to 9 with each instance.
            gl.VertexAttribDivisor(i, i < FirstInstanceAttribute ? 0u : 1u);
        }

        PointInstances(first: 0);
    }

    public void Draw(in DrawCall call)
    {
        gl.BindVertexArray(layout);
        if (version != call.Mesh.Version)
        {
            Upload(call.Mesh);
        }

        // Reads both ends as counted from the start, so 5..8 gives first 5 and count 3.
        var (first, count) = (call.Instances.Start.Value, (uint)(call.Instances.End.Value - call.Instances.Start.Value));
        uint corners = (uint)call.Mesh.Triangles(call.Submesh).Length;
        // An offset in bytes into the bound index buffer, not an address: after submeshes of 6 and
        // 3 indices, the third starts at 36.
        void* before = (void*)BytesBefore(call.Mesh, call.Submesh);
        if (hasBaseInstance)
        {
            if (isStrip)
            {
                // A strip of n triangles has n + 2 vertices: 6 indices make 2 triangles from 4
                // vertices. It can start at vertex 0 because Upload allows strips only for a
                // single submesh.
                gl.DrawArraysInstancedBaseInstance(PrimitiveType.TriangleStrip, 0, corners / 3 + 2, count, (uint)first);
            }
            else
            {
                gl.DrawElementsInstancedBaseInstance(
                    PrimitiveType.Triangles, corners, DrawElementsType.UnsignedInt, before, count, (uint)first);
            }

            return;
        }

        // OpenGL 3.3 alone always starts at instance 0, so the attributes are pointed at this call's first.
        PointInstances(first);
        if (isStrip)
        {
            gl.DrawArraysInstanced(PrimitiveType.TriangleStrip, 0, corners / 3 + 2, count);
        }
        else
        {
            gl.DrawElementsInstanced(PrimitiveType.Triangles, corners, DrawElementsType.UnsignedInt, before, count);
        }
    }

    public void Dispose()
    {
        // The instance buffer came from outside and serves other code, so it is not deleted here.
        gl.DeleteVertexArray(layout);
        gl.DeleteBuffers([vertices, indices]);
    }

    private static nint BytesBefore(Mesh mesh, int submesh)
    {
        int count = 0;
        for (int i = 0; i < submesh; i++)
        {
            count += mesh.Triangles(i).Length;
        }

        return count * sizeof(int);
    }

    /// <summary>Whether triangles need no indices, which a software rasteriser would walk again for each instance.</summary>
    private static bool IsStrip(ReadOnlySpan<int> triangles)
    {
        for (int i = 0; i * 3 < triangles.Length; i++)
        {
            // The order in which OpenGL itself walks a strip: (0, 1, 2), (2, 1, 3), (2, 3, 4). Odd
            // triangles swap their first two corners to keep the same winding; any other order
            // needs the indices.
            if ((triangles[i * 3], triangles[i * 3 + 1], triangles[i * 3 + 2]) != (i + i % 2, i + 1 - i % 2, i + 2))
            {
                return false;
            }
        }

        return true;
    }

    private void PointInstances(int first)
    {
        // Each attribute pointer captures the buffer bound at that moment, so this must come
        // first.
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instances);
        for (int i = 0; i < InstanceAttributeSizes.Length; i++)
        {
            // Attribute i lies i * 16 bytes into an instance, which puts the lone factor at 80,
            // after five vectors.
            gl.VertexAttribPointer(FirstInstanceAttribute + (uint)i, InstanceAttributeSizes[i], VertexAttribPointerType.Float,
                false, (uint)sizeof(Instance), first * sizeof(Instance) + i * sizeof(Vector4));
        }
    }

    private void Upload(Mesh mesh)
    {
        isStrip = mesh.SubmeshCount == 1 && IsStrip(mesh.Triangles());
        // Must be chosen before the version is overwritten: a mesh that is uploaded again is taken
        // to go on changing.
        var usage = version < 0 ? BufferUsageARB.StaticDraw : BufferUsageARB.StreamDraw;
        version = mesh.Version;
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        gl.BufferData(BufferTargetARB.ArrayBuffer, mesh.Vertices, usage);
        // Reserves room for all submeshes, which the loop then fills at the same offsets that Draw
        // computes.
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, (nuint)BytesBefore(mesh, mesh.SubmeshCount), null, usage);
        for (int i = 0; i < mesh.SubmeshCount; i++)
        {
            gl.BufferSubData(BufferTargetARB.ElementArrayBuffer, BytesBefore(mesh, i), mesh.Triangles(i));
        }
    }
}
