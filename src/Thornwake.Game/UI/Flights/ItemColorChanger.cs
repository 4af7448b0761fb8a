/*
 * Blends the image from the colour it has when Init is called to the given one; until then updates
 * do nothing.
 */
namespace Thornwake.Game;

/// <summary>Fades its node's image to a colour, and holds it there.</summary>
public sealed class ItemColorChanger : Component
{
    private const float Duration = 1.4f;

    private Image? image;
    private Color from;
    private Color targetColor;
    private float ElapsedTime;

    public void Init(Color targetColor)
    {
        // Taking the current colour as the start lets a repeated call continue from a
        // half-finished fade without a jump.
        image = Node.Require<Image>();
        (from, this.targetColor, ElapsedTime) = (image.Color, targetColor, 0f);
    }

    protected override void OnUpdate()
    {
        image?.Color = Color.Lerp(from, targetColor, ElapsedTime / Duration);
        ElapsedTime += Clock.Delta;
    }
}
