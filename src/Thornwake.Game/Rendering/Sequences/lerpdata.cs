namespace Thornwake.Game;

/// <summary>The animation of one material property.</summary>
public sealed class lerpdata
{
    public lerptype type;

    /// <summary>The blend weight over the normalised time.</summary>
    public Curve curve = new();

    public float from;
    public float to;
    public Color fromcolor;
    public Color tocolor;
    public string texturename = "";

    public enum lerptype
    {
        Float,
        Color,
        Texture,
    }
}
