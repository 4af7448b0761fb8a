/*
 * Both classes give the base lerp its step and curve, and at each weight passed to Apply write one
 * blended value to the same property of every material in the array.
 */
namespace Thornwake.Game;

/// <summary>Animates a number of some materials.</summary>
public sealed class floatlerp(Sequence step, lerpdata data, Node target, Material[] materials, string propertie)
    : lerpbase(lerptype.materialfloat, step, data.curve, target)
{
    protected override void Apply(float weight)
    {
        foreach (var material in materials)
        {
            // From 2 to 6, a weight of 0.25 gives 3.
            material.SetFloat(propertie, Maths.Lerp(data.from, data.to, weight));
        }
    }
}

/// <summary>Animates a colour of some materials.</summary>
public sealed class colorlerp(Sequence step, lerpdata data, Node target, Material[] materials, string propertie)
    : lerpbase(lerptype.materialcolor, step, data.curve, target)
{
    protected override void Apply(float weight)
    {
        foreach (var material in materials)
        {
            material.SetColor(propertie, Color.Lerp(data.fromcolor, data.tocolor, weight));
        }
    }
}
