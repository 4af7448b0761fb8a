namespace Thornwake.Game;

/// <summary>Flies an icon to where a point of the world is seen, swooping toward the camera on the way.</summary>
/// <param name="duration">In seconds.</param>
public abstract class CurvedFlight(float duration) : Component
{
    // World units by which the curve's control point lies nearer the camera.
    private const float Swoop = 0.5f;

    private Vector3 from;
    private float ElapsedTime;

    protected abstract Vector3 Destination { get; }

    protected void TakeOff()
    {
        Node.SetParent(gamemanager.Instance.uiroot);
        (from, ElapsedTime) = (Node.Position, 0f);
    }

    /// <summary>Runs in every frame once the time is up.</summary>
    protected abstract void OnArrived();

    protected sealed override void OnUpdate()
    {
        var eye = Camera.Main?.Node.Position ?? Vector3.Zero;
        var sight = (Destination - eye).Unit();
        var end = eye + sight * Canvas.Distance;
        var control = (end + from) * 0.5f - sight * Swoop;
        Node.Position = MathUtil.QuadraticCurve(from, control, end, Maths.Clamp01(ElapsedTime / duration));
        ElapsedTime += Clock.Delta;
        if (ElapsedTime >= duration)
        {
            OnArrived();
        }
    }
}
