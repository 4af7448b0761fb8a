/*
 * Links a shader, discovers its uniforms and feeds them from layered values. The constructor sorts
 * the active uniforms into plain numbers and samplers, each sampler taking its tiling and size
 * companions with it. For a draw, Use must come before SetValues, since uniform calls act on the
 * program in use. Both compare with what was last sent and skip what has not changed, which works
 * because a program keeps its uniforms while others are in use.
 */
using Silk.NET.OpenGL;
using Texture = Thornwake.Engine.Texture;

namespace Thornwake.Platform;

/// <summary>What every shader may know about the frame.</summary>
internal readonly record struct FrameValues(
    Matrix4x4 ViewProjection, Vector3 CameraPosition, Vector3 CameraForward, float Time, float FocalLength);

/// <summary>A material's shader, which takes each uniform that starts with '_' from the shader value of its name.</summary>
/// <remarks>
/// A value that nobody gives is the uniform's initialiser, or a white texture. Beside a sampler <c>_X</c>,
/// <c>vec4 _XTiling</c> gets its scale and offset, and <c>vec4 _XSize</c> its size in texels and the inverse of that.
/// </remarks>
internal sealed unsafe class GlShader : IDisposable
{
    private readonly GL gl;
    private readonly uint program;
    private readonly List<Uniform> numbers = [];
    private readonly List<Sampler> samplers = [];
    private readonly (int ViewProjection, int CameraPosition, int CameraForward, int Time, int FocalLength) frameLocations;
    private FrameValues frame;

    public GlShader(GL gl, string name)
    {
        this.gl = gl;
        program = GlProgram.Link(gl, name);
        gl.UseProgram(program);
        // A name that the shader does not use gets location -1, which OpenGL ignores when it is
        // set.
        frameLocations = (
            Locate("ViewProjection"), Locate("CameraPosition"), Locate("CameraForward"), Locate("Time"), Locate("FocalLength"));
        for (uint i = 0; i < gl.GetProgram(program, ProgramPropertyARB.ActiveUniforms); i++)
        {
            if (gl.GetActiveUniform(program, i, out _, out var type) is ['_', ..] uniform)
            {
                // The initialiser is read back from the program, so this must happen before
                // anything sets the uniform.
                numbers.Add(new Uniform(string.Intern(uniform), type, Locate(uniform), Initialiser(uniform)));
            }
        }

        // Moves samplers and their companions out of the numbers, or the first loop of SetValues
        // would set them too. A sampler's place in the list is its texture unit.
        while (numbers.Find(uniform => uniform.Type == UniformType.Sampler2D) is { } sampler)
        {
            numbers.Remove(sampler);
            gl.Uniform1(sampler.Location, samplers.Count);
            samplers.Add(new(sampler.Name, Take(sampler.Name + "Tiling"), Take(sampler.Name + "Size")));
        }
    }

    /// <summary>Whether it reads a texture, whose shape is then part of what the driver compiles.</summary>
    public bool Samples => samplers.Count > 0;

    public void Use(in FrameValues values)
    {
        gl.UseProgram(program);
        if (frame != values)
        {
            frame = values;
            var matrix = values.ViewProjection;
            // The rows of the matrix arrive as columns without a transpose, so the shader
            // multiplies with the vector on the right.
            gl.UniformMatrix4(frameLocations.ViewProjection, 1, false, (float*)&matrix);
            gl.Uniform3(frameLocations.CameraPosition, values.CameraPosition);
            gl.Uniform3(frameLocations.CameraForward, values.CameraForward);
            gl.Uniform1(frameLocations.Time, values.Time);
            gl.Uniform1(frameLocations.FocalLength, values.FocalLength);
        }
    }

    public void SetValues(ReadOnlySpan<ShaderValue> own, Material material, GlTextures textures)
    {
        foreach (var uniform in numbers)
        {
            // Falling back to the initialiser also undoes a value that an earlier draw left in the
            // program.
            Set(uniform, Find(uniform.Name, own, material)?.Numbers ?? uniform.Initial);
        }

        for (int unit = 0; unit < samplers.Count; unit++)
        {
            var (name, tiling, size) = samplers[unit];
            var value = Find(name, own, material);
            var texture = value?.Texture ?? Texture.White;
            // The unit must be below GlTextures.Units, the length of the array that Bind looks in.
            textures.Bind(unit, texture);
            // Scale and offset travel in the numbers of the same value that carries the texture.
            Set(tiling, value?.Numbers ?? ShaderValues.Untiled);
            // A texture of 256 by 128 gives (256, 128, 1/256, 1/128).
            Set(size, new Vector4(texture.Size, 1f / texture.Width, 1f / texture.Height));
        }
    }

    public void Dispose() => gl.DeleteProgram(program);

    /// <summary>
    /// The draw's own values win over the material's, and those over the global ones. The first
    /// value found is used whole, even if it has no texture.
    /// </summary>
    private static ShaderValue? Find(string name, ReadOnlySpan<ShaderValue> own, Material material) =>
        Find(name, own) ?? Find(name, material.All) ?? Find(name, ShaderValues.Global.All);

    private static ShaderValue? Find(string name, ReadOnlySpan<ShaderValue> values) =>
        ShaderValues.IndexOf(values, name) is >= 0 and var index ? values[index] : null;

    private int Locate(string uniform) => gl.GetUniformLocation(program, uniform);

    private Vector4 Initialiser(string uniform)
    {
        // Room for a 4x4 matrix, as OpenGL writes as many floats as the uniform has; only the
        // first four are kept.
        Span<float> largest = stackalloc float[16];
        gl.GetUniform(program, Locate(uniform), largest);
        return new Vector4(largest);
    }

    /// <summary>
    /// Gives null when the shader does not declare the uniform, which Set then passes over.
    /// </summary>
    private Uniform? Take(string name) => numbers.Find(uniform => uniform.Name == name) is { } found && numbers.Remove(found)
        ? found
        : null;

    private void Set(Uniform? uniform, Vector4 value)
    {
        if (uniform is null || uniform.Current == value)
        {
            return;
        }

        uniform.Current = value;
        switch (uniform.Type)
        {
            case UniformType.Float:
                gl.Uniform1(uniform.Location, value.X);
                break;
            case UniformType.FloatVec2:
                gl.Uniform2(uniform.Location, value.AsVector2());
                break;
            case UniformType.FloatVec3:
                gl.Uniform3(uniform.Location, value.AsVector3());
                break;
            default:
                gl.Uniform4(uniform.Location, value);
                break;
        }
    }

    private sealed record Uniform(string Name, UniformType Type, int Location, Vector4 Initial)
    {
        /// <summary>
        /// Mirrors what the program holds, so it starts at the initialiser and changes only along
        /// with a uniform call.
        /// </summary>
        public Vector4 Current { get; set; } = Initial;
    }

    private sealed record Sampler(string Name, Uniform? Tiling, Uniform? Size);
}
