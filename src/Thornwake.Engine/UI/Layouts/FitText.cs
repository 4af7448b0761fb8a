namespace Thornwake.Engine;

/// <summary>Sizes a label's rectangle to its text: the height of a wrapping label, otherwise the width.</summary>
public sealed class FitText : Layout
{
    private (string, float, float) fittedFor;

    /// <summary>A longer text shrinks instead of widening the rectangle further.</summary>
    [Authored]
    public float MaxWidth { get; set; } = float.MaxValue;

    public override void Arrange()
    {
        if (Node.Get<Label>() is { } label && Node.Rect is { } rect && fittedFor != (label.Text, label.Size, rect.Size.X))
        {
            var wanted = label.PreferredSize;
            rect.Size = label.Wrap ? rect.Size.WithY(wanted.Y) : rect.Size.WithX(MathF.Min(wanted.X, MaxWidth));
            fittedFor = (label.Text, label.Size, rect.Size.X);
        }
    }
}
