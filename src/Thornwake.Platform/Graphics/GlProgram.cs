/*
 * Builds a program from the vertex and fragment stages of one name and returns its handle, which
 * the caller must delete, as GlShader does.
 */
using Silk.NET.OpenGL;

namespace Thornwake.Platform;

/// <summary>Compiles the embedded shaders.</summary>
internal static class GlProgram
{
    /// <exception cref="InvalidOperationException">The shader is missing or does not compile.</exception>
    public static uint Link(GL gl, string name)
    {
        uint program = gl.CreateProgram();
        foreach (var stage in (ReadOnlySpan<ShaderType>)[ShaderType.VertexShader, ShaderType.FragmentShader])
        {
            uint shader = gl.CreateShader(stage);
            gl.ShaderSource(shader, ShaderSource.Stage(name, stage == ShaderType.VertexShader));
            gl.CompileShader(shader);
            if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            {
                throw new InvalidOperationException($"The shader '{name}' does not compile: {gl.GetShaderInfoLog(shader)}");
            }

            gl.AttachShader(program, shader);
            // An attached shader is only marked for deletion here, so it lives as long as the
            // program needs it and goes with it.
            gl.DeleteShader(shader);
        }

        gl.LinkProgram(program);
        // Stages that each compile can still fail to link, for instance when the outputs of one do
        // not match the inputs of the other.
        return gl.GetProgram(program, ProgramPropertyARB.LinkStatus) != 0
            ? program
            : throw new InvalidOperationException($"The shader '{name}' does not link: {gl.GetProgramInfoLog(program)}");
    }
}
