/*
 * Animates one shader property: the list overload passes each material to the single-material one,
 * which writes a blended colour or float and leaves the material alone for other types.
 */
namespace Thornwake.Game;

/// <summary>The animation of one named shader property.</summary>
public readonly record struct MaterialLerp(string PropertyName, lerpdata lerp)
{
    /// <param name="rate">The normalised time.</param>
    public void Process(float rate, List<Material> materials)
    {
        foreach (var material in materials)
        {
            Process(rate, material);
        }
    }

    /// <inheritdoc cref="Process(float, List{Material})"/>
    public void Process(float rate, Material material)
    {
        // The curve bends the rate into the blend weight; a weight of 0.5 gives the midpoint.
        float weight = lerp.curve.Evaluate(rate);
        if (lerp.type == lerpdata.lerptype.Color)
        {
            material.SetColor(PropertyName, Color.Lerp(lerp.fromcolor, lerp.tocolor, weight));
        }
        else if (lerp.type == lerpdata.lerptype.Float)
        {
            material.SetFloat(PropertyName, Maths.Lerp(lerp.from, lerp.to, weight));
        }
    }
}
