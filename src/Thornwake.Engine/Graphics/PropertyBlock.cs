namespace Thornwake.Engine;

/// <summary>Shader values for one draw alone; the draw copies them, so a block can be changed and used again.</summary>
public sealed class PropertyBlock : ShaderValues
{
    /// <summary>One per instance, read by shaders as "_OverlayColors"; instances beyond its end get zero.</summary>
    public List<Vector4>? OverlayColors { get; set; }

    /// <summary>One per instance, read by shaders as "_Factor"; instances beyond its end get zero.</summary>
    public List<float>? Factors { get; set; }

    public override void Clear()
    {
        base.Clear();
        (OverlayColors, Factors) = (null, null);
    }
}
