namespace Thornwake.Engine;

/// <summary>One choice among texts, which a click lists above everything else.</summary>
public sealed class Dropdown : Control
{
    /// <summary>The name of the node under the canvas that holds the open list; its rows are named "0", "1" and so on.</summary>
    public const string OpenListName = "DropdownList";

    private Node? cover;
    private int chosen;

    [Authored]
    public string[] Options
    {
        get;
        set
        {
            field = value;
            Show(chosen);
        }
    } = [];

    /// <summary>The index of the choice. A change raises <see cref="Changed"/>, whoever made it.</summary>
    public int Value
    {
        get => chosen;
        set
        {
            int before = chosen;
            Show(value);
            if (chosen != before)
            {
                Changed?.Invoke(chosen);
            }
        }
    }

    /// <summary>Shows the choice.</summary>
    [Authored]
    public Label? Caption { get; set; }

    /// <summary>An inactive child, copied on opening, whose one child is the pattern of a row: a toggle with a label.</summary>
    [Authored]
    public Node? List { get; set; }

    public Action<int>? Changed { get; set; }

    /// <summary>Sets the choice without raising <see cref="Changed"/>.</summary>
    public void Show(int index)
    {
        chosen = Math.Clamp(index, 0, Math.Max(Options.Length - 1, 0));
        Caption?.Text = Options.ElementAtOrDefault(chosen) ?? "";
    }

    protected override void OnCreate() => Show(chosen);

    protected override void OnDisable() => Close();

    protected override void OnClick()
    {
        if (List is null)
        {
            return;
        }

        // A click anywhere else lands on the cover and closes the list.
        cover = new Node(OpenListName, Canvas.Of(Node).Node);
        cover.Add<UiRect>().FillParent();
        cover.Add(new Button { Sinks = false, Clicked = Close });

        var list = List.Clone(List.Parent);
        var pattern = list.Children[0];
        for (int i = 0; i < Options.Length; i++)
        {
            AddRow(pattern.Clone(list), i);
        }

        pattern.DestroyNow();
        list.SetParent(cover);
        list.Active = true;
    }

    private void AddRow(Node row, int index)
    {
        row.Name = $"{index}";
        row.GetInTree<Label>(includeInactive: true).ForEach(label => label.Text = Options[index]);
        var toggle = row.Require<Toggle>();
        toggle.Show(index == chosen);
        toggle.Changed = _ =>
        {
            Close();
            Value = index;
        };
    }

    private void Close()
    {
        cover.OrNull()?.Active = false;
        cover?.Destroy();
        cover = null;
    }
}
