namespace Thornwake.Engine;

/// <summary>Sizes a label's rectangle to its text: the height of a wrapping label, otherwise the width.</summary>
public sealed class FitText : Layout
{
    private (string, float, float) fittedFor;

    public override void Arrange()
    {
        if (Node.Get<Label>() is { } label && Node.Rect is { } rect && fittedFor != (label.Text, label.Size, rect.Size.X))
        {
            rect.Size = label.Wrap ? rect.Size.WithY(label.PreferredSize.Y) : rect.Size.WithX(label.PreferredSize.X);
            fittedFor = (label.Text, label.Size, rect.Size.X);
        }
    }
}
