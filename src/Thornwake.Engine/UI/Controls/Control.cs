namespace Thornwake.Engine;

/// <summary>Something the player operates; it sinks while pressed and turns grey while it cannot be used.</summary>
public abstract class Control : Component, IPressHandler
{
    // Seconds for which even the briefest click is seen.
    private const double ShortestSink = 0.08;

    private bool isHeld;
    private double sunkUntil;

    [Authored]
    public bool Interactable { get; set; } = true;

    /// <summary>Whether it and its children are drawn grey while it is not interactable.</summary>
    [Authored]
    public bool Greys { get; set; } = true;

    /// <summary>Whether it and its children are drawn pressed down while it is held.</summary>
    [Authored]
    public bool Sinks { get; set; } = true;

    internal bool LooksGrey => Greys && !Interactable;

    internal bool LooksSunk => Sinks && Interactable && (isHeld || Clock.RealTime < sunkUntil);

    void IPressHandler.OnPress(PointerEvent pointer)
    {
        isHeld = Interactable;
        if (isHeld)
        {
            sunkUntil = Clock.RealTime + ShortestSink;
            OnPress(pointer);
        }
    }

    void IPressHandler.OnRelease(bool clicked)
    {
        clicked &= isHeld && Interactable;
        isHeld = false;
        if (clicked)
        {
            OnClick();
        }
    }

    protected virtual void OnPress(PointerEvent pointer)
    {
    }

    protected virtual void OnClick()
    {
    }
}
