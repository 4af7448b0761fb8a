namespace Thornwake.Game;

/// <summary>Fits its rectangle to the part of the screen that nothing covers.</summary>
public sealed class SafeArea : Component
{
    public void init()
    {
        Node.Rect?.AnchorMin = Viewport.SafeArea.Min / Viewport.Size;
        Node.Rect?.AnchorMax = Viewport.SafeArea.Max / Viewport.Size;
    }

    protected override void OnEnable() => init();
}
