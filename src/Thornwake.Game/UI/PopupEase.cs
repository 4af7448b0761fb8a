namespace Thornwake.Game;

/// <summary>Eases a popup that has no clips of its own into view, and out of it when it is closed.</summary>
public sealed class PopupEase : Component
{
    // Seconds of real time.
    private const float OpenTime = 0.2f;
    private const float CloseTime = 0.12f;

    private Opacity opacity = null!;

    // From 0, unseen, to 1, fully open.
    private float progress;
    private bool isClosing;

    /// <summary>The scale that it opens from and closes to; above 1 for a popup that covers the screen.</summary>
    [Authored]
    public float FromScale { get; set; } = 0.85f;

    /// <summary>Eases the popup out, and then destroys it.</summary>
    public void Close()
    {
        if (!isClosing)
        {
            isClosing = true;
            gamemanager.Instance.PlayOneShot(UiSounds.PopupClose);
            Node.BlockTaps();
        }
    }

    protected override void OnCreate()
    {
        opacity = Node.Add(new Opacity { Value = 0f });
        gamemanager.Instance.PlayOneShot(UiSounds.PopupOpen);
    }

    protected override void OnUpdate()
    {
        float step = MathF.Min(Clock.RealDelta, gamemanager.LongestStep);
        progress = Maths.Clamp01(progress + (isClosing ? -step / CloseTime : step / OpenTime));
        opacity.Value = 1f - MathF.Pow(1f - progress, 3f);
        Node.LocalScale = new Vector3(Maths.Lerp(FromScale, 1f, opacity.Value));
        if (isClosing && progress == 0f)
        {
            Node.Destroy();
        }
    }
}
