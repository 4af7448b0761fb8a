namespace Thornwake.Game;

/// <summary>A carousel of pooled cards that is dragged, stepped with the arrow keys or tapped.</summary>
public sealed partial class UICollectionView : Component
{
    private readonly List<iCollectionViewCell> m_cells = [];

    private CollectionViewLayout? m_prevLayout;
    private IReadOnlyList<object>? m_data;

    /// <summary>The template of the cards.</summary>
    [Authored]
    public iCollectionViewCell? m_cell { get; set; }

    [Authored]
    public CollectionViewLayout? m_layout { get; set; }

    [Authored]
    public bool m_tapSelectEnabled { get; set; } = true;

    public Camera? m_inputCamera { get; private set; }

    /// <summary>Whether something changed since the last layout pass.</summary>
    public bool Dirty { get; private set; }

    /// <summary>The items; setting them makes the cards jump to their places.</summary>
    public IReadOnlyList<object>? Data
    {
        get => m_data;
        set
        {
            SetData(value);
            Dirty = true;
            m_layout?.InstantLayout = true;
        }
    }

    /// <summary>The item in the centre; setting it makes the cards glide there.</summary>
    public int CurrentIndex
    {
        get => (int)(m_layout?.CurrentIndex ?? 0f);
        set
        {
            m_layout?.CurrentIndex = value;
            Dirty = true;
        }
    }

    private int Count => m_data?.Count ?? 0;

    /// <summary>Replaces the items and leaves the cards where they are; those without an item are released.</summary>
    public void SetData(IReadOnlyList<object>? data)
    {
        m_data = data;
        for (int i = m_cells.Count - 1; i >= 0; i--)
        {
            if (m_cells[i].Index < Count)
            {
                m_cells[i].SetData(data![m_cells[i].Index]);
            }
            else
            {
                m_cells[i].SetActive(false, null);
                m_cells.RemoveAt(i);
            }
        }

        if (Count > 0 && CurrentIndex >= Count)
        {
            CurrentIndex = Count - 1;
        }
    }

    public void SetLayout(CollectionViewLayout layout)
    {
        Register(layout);
        layout.CurrentIndex = m_layout?.CurrentIndex ?? 0f;
        layout.InstantLayout = true;
        (m_prevLayout, m_layout) = (m_layout, layout);
    }

    public void Relayout() => Dirty = true;

    public void SetInputCamera(Camera camera) => m_inputCamera = camera;

    public void StepRight() => StepTo(CurrentIndex < Count - 1, CurrentIndex + 1, otherEnd: 0);

    public void StepLeft() => StepTo(CurrentIndex > 0, CurrentIndex - 1, otherEnd: Count - 1);

    protected override void OnStart()
    {
        m_prevLayout = m_layout;
        foreach (var layout in Node.Components.OfType<CollectionViewLayout>().Append(m_layout))
        {
            Register(layout);
        }
    }

    protected override void OnUpdate()
    {
        if (m_layout is null || m_data is not { Count: > 0 })
        {
            return;
        }

        ReadKeys();
        if (m_dragEnabled)
        {
            ReadPointer(m_layout);
        }

        if (m_prevLayout != m_layout)
        {
            m_layout.InstantLayout = true;
            m_layout.CurrentIndex = (m_prevLayout ?? m_layout).CurrentIndex;
            m_prevLayout = m_layout;
        }

        m_layout.Layout(m_data, m_cells, m_dragState == DragState.Dragging);
        Dirty = false;

        m_cells.Sort(static (a, b) => Remoteness(b).CompareTo(Remoteness(a)));
        for (int i = 0; i < m_cells.Count; i++)
        {
            m_cells[i].Node.SiblingIndex = i + 1;
        }
    }

    // The cards belong to the pool, and must not go down with the screen.
    protected override void OnDestroy() => SetData(null);

    /// <summary>Nearer cards are drawn over farther ones, and of equally near ones those nearer the centre.</summary>
    private static (float, float) Remoteness(iCollectionViewCell card) =>
        (MathF.Round(card.Node.LocalPosition.Z), MathF.Abs(card.FlowIndexOffset));

    private void Register(CollectionViewLayout? layout)
    {
        if (m_cell is not null)
        {
            layout?.RegisterCell(m_cell, OnCellClickEvent);
        }
    }

    private void StepTo(bool possible, int next, int otherEnd)
    {
        if (possible || m_layout is { IndexWrap: true })
        {
            CurrentIndex = possible ? next : otherEnd;
        }
    }
}
