namespace Thornwake.Game;

/// <summary>Keeps cards for the items around the current position and moves them to where a formula puts them.</summary>
/// <remarks>An offset is a card's index less the current position.</remarks>
public abstract class CollectionViewLayout : Component
{
    private const float SameWithin = 1e-10f;

    /// <summary>Seconds that a glide takes.</summary>
    [Authored]
    public float m_animTime { get; set; } = 1f;

    [Authored]
    public int m_maxCells { get; set; } = 16;

    public string NibInUse { get; private set; } = "";

    /// <summary>Attached to every card that is taken from the pool.</summary>
    public EventHandler? OnCellClick { get; private set; }

    /// <summary>The index of the card in the centre; fractional while dragging.</summary>
    public float CurrentIndex { get; set; }

    /// <summary>Whether the next pass places the cards without animation.</summary>
    public bool InstantLayout { get; set; }

    public virtual int TotalCellsNeeded => m_maxCells;

    /// <summary>Whether the items form a ring.</summary>
    public virtual bool IndexWrap => false;

    public void RegisterCell(iCollectionViewCell template, EventHandler? onCellClick)
    {
        CellPoolService.Instance.RegisterCell(template);
        NibInUse = template.NibName;
        OnCellClick = onCellClick ?? OnCellClick;
    }

    public virtual void Layout(IReadOnlyList<object> data, List<iCollectionViewCell> cells, bool dragging)
    {
        PrepareCells(data, cells);
        PreLayout(data, cells, dragging);
        foreach (var card in cells)
        {
            float offset = card.Index - CurrentIndex;
            if (IndexWrap && MathF.Abs(offset) > data.Count / 2)
            {
                offset -= Sign(offset) * data.Count;
            }

            card.FlowIndexOffset = offset;
            Move(card, dragging);
        }

        PostLayout(data, cells, dragging);
        InstantLayout = false;
    }

    public abstract Vector3 EulerAngle(float offset, int index);

    public abstract Vector3 Position(float offset, int index);

    public abstract Vector3 Scale(float offset, int index);

    public virtual float Alpha(float offset, int index) => 1f;

    public virtual void PreLayout(IReadOnlyList<object> data, List<iCollectionViewCell> cells, bool dragging)
    {
    }

    public virtual void PostLayout(IReadOnlyList<object> data, List<iCollectionViewCell> cells, bool dragging)
    {
    }

    protected static float Sign(float x) => MathF.Sign(x);

    private static int Ring(int index, int count) => (index % count + count) % count;

    private static iCollectionViewCell? CardAt(List<iCollectionViewCell> cells, int index)
    {
        foreach (var card in cells)
        {
            if (card.Index == index)
            {
                return card;
            }
        }

        return null;
    }

    /// <summary>The indices that have a card; in a ring they may run past either end.</summary>
    private (int First, int Last) Window(int count)
    {
        int needed = Math.Min(TotalCellsNeeded, count);
        int centre = Maths.RoundToInt(CurrentIndex);
        var (first, last) = (centre - needed / 2, centre + needed / 2);
        if (IndexWrap)
        {
            return (first, last);
        }

        (first, last) = first < 0 ? (0, needed) : (first, last);
        return last < count ? (first, last) : (Math.Max(count - 1 - m_maxCells, 0), count - 1);
    }

    private void PrepareCells(IReadOnlyList<object> data, List<iCollectionViewCell> cells)
    {
        var (first, last) = Window(data.Count);
        for (int i = cells.Count - 1; i >= 0; i--)
        {
            cells[i].Snap = false;
            if (Ring(cells[i].Index - first, data.Count) > last - first)
            {
                cells[i].SetActive(false, null);
                cells.RemoveAt(i);
            }
        }

        for (int place = first; place <= last; place++)
        {
            int index = Ring(place, data.Count);
            var card = CardAt(cells, index);
            if (card is null)
            {
                cells.Add(card = CellPoolService.Instance.CreateCell(NibInUse, Node));
                (card.Node.LocalPosition, card.Index, card.Snap) = (Vector3.Zero, index, true);
                card.OnClickEvent += OnCellClick;
            }

            if (card.Data is null)
            {
                card.SetData(data[index]);
            }
        }
    }

    private void Move(iCollectionViewCell card, bool dragging)
    {
        var node = card.Node;
        var position = Position(card.FlowIndexOffset, card.Index) + Node.LocalPosition;
        var rotation = Rotations.Euler(EulerAngle(card.FlowIndexOffset, card.Index));
        var scale = Scale(card.FlowIndexOffset, card.Index);
        if (InstantLayout || card.Snap)
        {
            Tween.Stop(node);
            (node.LocalPosition, node.LocalRotation, node.LocalScale) = (position, rotation, scale);
            return;
        }

        if (Vector3.DistanceSquared(node.LocalPosition, position) >= SameWithin)
        {
            Tween.FollowPosition(node, position, m_animTime);
        }

        if (node.LocalRotation != rotation)
        {
            Tween.FollowRotation(node, rotation, m_animTime);
        }

        if (dragging)
        {
            Tween.Stop(node);
            Tween.FollowScale(node, scale, m_animTime);
        }
        else if (Vector3.DistanceSquared(node.LocalScale, scale) >= SameWithin)
        {
            Tween.ScaleTo(node, scale, m_animTime);
        }
    }
}
