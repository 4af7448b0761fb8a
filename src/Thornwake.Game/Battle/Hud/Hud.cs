namespace Thornwake.Game;

/// <summary>Keeps a HUD element over a fixed point of the world.</summary>
public sealed class Hud : Component
{
    public Vector3 position { get; set; }

    public void init(Vector3 originPosition)
    {
        position = originPosition;
        setPosition();
    }

    public void setPosition() => Node.Position = LineOfSight.OnHud(position);

    // Late, when the camera has moved.
    protected override void OnLateUpdate() => setPosition();
}
