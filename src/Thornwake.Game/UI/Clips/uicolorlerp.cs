/*
 * Blends between two colours fixed at construction and gives the result to the target's image, if
 * it has one. The widgets collected in the constructor receive only its alpha.
 */
namespace Thornwake.Game;

/// <summary>Animates an image's colour, and the alpha of a label or of everything below the target.</summary>
public sealed class uicolorlerp : lerpbase
{
    private readonly Image? widget;
    private readonly List<Widget> faded = [];
    private readonly Color from;
    private readonly Color to;

    public uicolorlerp(UIColorSequence step, Node target)
        : base(lerptype.uicolor, step, step.curve, target)
    {
        widget = target.Get<Image>();
        // Without an image there is no origin to read, so the step's own start colour is used even
        // when isfromorigin is set.
        from = step.isfromorigin && widget is not null ? widget.Color : step.from;
        to = step.to;
        if (step.isInflueChild)
        {
            // Starting from the children keeps the target's own widgets out of the list.
            foreach (var child in target.Children)
            {
                child.CollectInTree(faded, includeInactive: true);
            }
        }
        else if (widget is null && target.Get<Label>() is { } label)
        {
            faded.Add(label);
        }
    }

    protected override void Apply(float weight)
    {
        var color = Color.Lerp(from, to, weight);
        widget?.Color = color;
        foreach (var other in faded)
        {
            other.Color = other.Color.WithAlpha(color.A);
        }
    }
}
