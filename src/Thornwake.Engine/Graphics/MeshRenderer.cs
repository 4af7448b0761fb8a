/*
 * Queues its mesh at the node's pose through the base renderer, which pairs material i with
 * submesh i.
 */
namespace Thornwake.Engine;

/// <summary>Draws a mesh at its node.</summary>
public sealed class MeshRenderer : Renderer
{
    [Authored]
    public Mesh? Mesh { get; set; }

    protected override void Submit(Camera camera)
    {
        if (Mesh is not null)
        {
            DrawMesh(Mesh, Node.LocalToWorld);
        }
    }
}
