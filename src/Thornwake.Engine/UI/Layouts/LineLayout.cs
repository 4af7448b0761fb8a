namespace Thornwake.Engine;

/// <summary>Places children one after another along an axis.</summary>
public abstract class LineLayout(int axis) : ChildLayout
{
    [Authored]
    public float Spacing { get; set; }

    protected sealed override void Place(List<UiRect> children)
    {
        float length = Spacing * Math.Max(children.Count - 1, 0);
        foreach (var child in children)
        {
            length += child.Size[axis];
        }

        FitTo(axis, length);
        float along = (Room.Size[axis] - length) * Align.Share()[axis];
        foreach (var child in children)
        {
            var offset = (Room.Size - child.Size) * Align.Share();
            offset[axis] = along;
            Put(child, offset);
            along += child.Size[axis] + Spacing;
        }
    }
}

/// <summary>Places children from left to right.</summary>
public sealed class RowLayout : LineLayout
{
    public RowLayout()
        : base(axis: 0) => Align = Alignment.Center;
}

/// <summary>Places children from top to bottom.</summary>
public sealed class ColumnLayout() : LineLayout(axis: 1);
