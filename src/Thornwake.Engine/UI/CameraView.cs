namespace Thornwake.Engine;

/// <summary>Shows the world through a second camera, over whatever the UI has drawn so far.</summary>
/// <remarks>The camera's view is as high as the rectangle, and as wide as that leaves room for.</remarks>
public sealed class CameraView : Widget
{
    /// <summary>Leave it disabled, or it becomes the main camera.</summary>
    public Camera? Camera { get; set; }

    internal override void Paint(UiPainter painter)
    {
        if (Camera.IsAlive())
        {
            painter.Inset(Camera, Bounds);
        }
    }
}
