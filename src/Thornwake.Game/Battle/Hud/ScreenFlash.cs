namespace Thornwake.Game;

/// <summary>An image over the whole screen that flashes for one second of play.</summary>
/// <param name="name">A child of the UI root.</param>
/// <param name="alpha">Over that second.</param>
public sealed class ScreenFlash(string name, CurveData alpha)
{
    private readonly Image image = gamemanager.Instance.uiroot.Require<Image>(name);

    private float time;

    public void Start()
    {
        (time, image.Node.Active) = (0f, true);
        Step(0f);
    }

    public void Stop() => image.Node.Active = false;

    public void Step(float delta)
    {
        if (image.Node.Active)
        {
            image.Color = Color.White.WithAlpha(alpha.curve.Evaluate(time));
            time += delta;
            image.Node.Active = time < 1f;
        }
    }
}
