namespace Thornwake.Engine;

/// <summary>Centres children in equal cells, row by row, as many to a row as there is room for.</summary>
public sealed class GridLayout : ChildLayout
{
    [Authored]
    public Vector2 Cell { get; set; } = new(100f);

    [Authored]
    public Vector2 Spacing { get; set; }

    /// <summary>Whether a row that is not full is aligned by itself rather than with the columns.</summary>
    [Authored]
    public bool AlignsShortRow { get; set; }

    protected override void Place(List<UiRect> children)
    {
        var pitch = Cell + Spacing;
        int columns = Math.Max(Maths.FloorToInt((Room.Width + Spacing.X) / pitch.X + 0.001f), 1);
        int rows = (children.Count + columns - 1) / columns;
        FitTo(axis: 1, MathF.Max(rows * pitch.Y - Spacing.Y, 0f));
        for (int i = 0; i < children.Count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            int across = AlignsShortRow ? Math.Min(children.Count - row * columns, columns) : columns;
            var start = (Room.Size - new Vector2(across, rows) * pitch + Spacing) * Align.Share();
            Put(children[i], start + new Vector2(column, row) * pitch + (Cell - children[i].Size) * 0.5f);
        }
    }
}
