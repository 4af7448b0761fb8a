namespace Thornwake.Game;

/// <summary>Glides the camera into the title's scene and lets it sway there, for as long as its node lives.</summary>
public sealed class TitleCamera : Component
{
    private float time;
    private float distanceBefore;

    /// <summary>Where the rig starts, from this node.</summary>
    [Authored]
    public Vector3 From { get; set; }

    [Authored]
    public float GlideSeconds { get; set; } = 1f;

    /// <summary>How far the rig strays to either side once it has arrived.</summary>
    [Authored]
    public Vector3 Sway { get; set; }

    [Authored]
    public float SwaySeconds { get; set; } = 1f;

    /// <summary>From the rig to the camera.</summary>
    [Authored]
    public float Distance { get; set; }

    protected override void OnEnable()
    {
        (distanceBefore, CameraParent.Instance.cameraDistance) = (CameraParent.Instance.cameraDistance, Distance);
        CameraParent.Instance.targetPosition = Node.Position + From;
    }

    protected override void OnUpdate()
    {
        time += Clock.Delta;
        float left = 1f - Maths.Clamp01(time / GlideSeconds);
        CameraParent.Instance.targetPosition =
            Node.Position + From * (left * left * left) + Sway * MathF.Sin(time / SwaySeconds * MathF.Tau);
    }

    protected override void OnDisable() =>
        (CameraParent.Instance.targetPosition, CameraParent.Instance.cameraDistance) = (Vector3.Zero, distanceBefore);
}
