namespace Thornwake.Game;

/// <summary>Says how far an effect reaches as it is drawn, so that it can be shown as large as the area it stands for.</summary>
public sealed class DrawnRadius : Component
{
    /// <summary>World units, at a scale of 1.</summary>
    [Authored] public float Radius { get; set; } = 1f;

    public void Fit(float radius) => Node.LocalScale = new Vector3(radius / Radius);
}
