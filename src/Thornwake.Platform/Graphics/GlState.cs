/*
 * Turns blend, cull and depth choices into OpenGL state, and skips the calls when the whole
 * combination equals the last one set, so nothing else may change these switches in between.
 */
using Silk.NET.OpenGL;

namespace Thornwake.Platform;

/// <summary>The switches of the pipeline, set only when they change. Shaders output premultiplied alpha.</summary>
internal sealed class GlState(GL gl)
{
    /// <summary>
    /// Null until the first Set, which therefore sends everything.
    /// </summary>
    private (Blend, Cull, bool, bool, bool)? current;

    /// <param name="behind">Passes the depth test only where something nearer is drawn already.</param>
    public void Set(Blend blend, Cull cull, bool depthTest, bool depthWrite, bool behind = false)
    {
        if (current == (blend, cull, depthTest, depthWrite, behind))
        {
            return;
        }

        current = (blend, cull, depthTest, depthWrite, behind);
        Switch(EnableCap.Blend, blend != Blend.Opaque);
        gl.BlendFunc(
            blend == Blend.Multiply ? BlendingFactor.DstColor : BlendingFactor.One,
            blend == Blend.Additive ? BlendingFactor.One : BlendingFactor.OneMinusSrcAlpha);

        Switch(EnableCap.CullFace, cull != Cull.None);
        gl.CullFace(cull == Cull.Front ? TriangleFace.Front : TriangleFace.Back);

        // OpenGL writes no depth while the test is off, so writing without testing turns it on and
        // lets everything pass with Always; behind then has no effect.
        Switch(EnableCap.DepthTest, depthTest || depthWrite);
        gl.DepthFunc(!depthTest ? DepthFunction.Always : behind ? DepthFunction.Greater : DepthFunction.Lequal);
        gl.DepthMask(depthWrite);
    }

    private void Switch(EnableCap switchable, bool on)
    {
        if (on)
        {
            gl.Enable(switchable);
        }
        else
        {
            gl.Disable(switchable);
        }
    }
}
