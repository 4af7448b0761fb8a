/*
 * Builds rows by cloning pattern nodes, and registers refreshers that copy current values into
 * their controls. OnLateUpdate runs all refreshers, in the order they were added, when there was
 * input or after Invalidate. A value that changes without input therefore needs Invalidate to
 * show. Callers hand over functions to read and set their values.
 */
namespace Thornwake.Editor;

/// <summary>The side panel: rows of controls, each of which reads its value anew whenever anything may have changed.</summary>
internal sealed class Panel : Component
{
    private const float Gap = 6f;
    private const int ShiftStep = 5;
    private const int PaletteCells = 14;

    private readonly List<Action> refreshers = [];
    /// <summary>
    /// Set only while While runs its action; AddRow ties it to the rows made meanwhile.
    /// </summary>
    private Func<bool>? condition;
    /// <summary>
    /// True from the start, so that the rows are filled before the first input.
    /// </summary>
    private bool isStale = true;

    // Before the layouts.
    protected override int UpdateOrder => -2;

    public void Invalidate() => isStale = true;

    /// <summary>Has something redrawn together with the rows.</summary>
    public void Keep(Action refresh) => refreshers.Add(refresh);

    /// <summary>The rows that an action adds are shown only while something holds.</summary>
    public void While(Func<bool> holds, Action addRows)
    {
        // Calls must not be nested: the inner one clears the condition for the rest of the outer
        // one's rows.
        condition = holds;
        addRows();
        condition = null;
    }

    public void Heading(string text) => AddRow(nameof(Heading), text).SetText("Label", text);

    public void Note(Func<string> text)
    {
        var row = AddRow(nameof(Note), nameof(Note));
        Keep(() => row.SetText("", text()));
    }

    /// <summary>A row of buttons; "Save" is the one that stands out.</summary>
    public void Buttons(params (string Text, Action Clicked)[] buttons)
    {
        var row = AddGrid(nameof(Buttons), buttons.Length);
        foreach (var (text, clicked) in buttons)
        {
            AddCell(text == "Save" ? "MainButton" : "Button", text, row).Require<Button>().Clicked = clicked;
        }
    }

    /// <summary>One choice among several, as tabs.</summary>
    public void Choice<T>(IReadOnlyList<T> options, Func<T> get, Action<T> set, Func<T, string>? nameOf = null)
    {
        const int MostColumns = 4;
        var row = AddGrid(nameof(Choice), Math.Min(options.Count, MostColumns));
        foreach (var option in options)
        {
            var toggle = AddCell("Tab", nameOf?.Invoke(option) ?? $"{option}", row).OnChosen("", () => set(option));
            // Lit by what get returns and not by the click, so a choice made elsewhere moves the
            // mark too.
            Keep(() => toggle.Show(Equals(get(), option)));
        }
    }

    public void Switch(string text, Func<bool> get, Action<bool> set)
    {
        var row = AddRow(nameof(Switch), text);
        row.SetText("Label", text);
        var toggle = row.Require<Toggle>("Box");
        toggle.Changed = set;
        Keep(() => toggle.Show(get()));
    }

    /// <summary>A value between two arrows, which take larger steps while shift is held.</summary>
    public void Stepper(string text, Func<string> show, Action<int> step)
    {
        var row = AddRow(nameof(Stepper), text);
        row.SetText("Label", text);
        // Shift is read at the click, not when the row is made.
        row.Require<Button>("Less").Clicked = () => step(Input.IsHeld(Key.Shift) ? -ShiftStep : -1);
        row.Require<Button>("More").Clicked = () => step(Input.IsHeld(Key.Shift) ? ShiftStep : 1);
        Keep(() => row.SetText("Value/Label", show()));
    }

    /// <summary>Steps round a list.</summary>
    public void Stepper<T>(
        string text, IReadOnlyList<T> options, Func<T> get, Action<T> set, Func<T, string> nameOf) => Stepper(
        text,
        () => nameOf(get()),
        by => set(options[(int)Maths.Wrap(options.ToList().IndexOf(get()) + by, options.Count)]));

    /// <summary>Pages of pictures to choose a number from; the page follows a choice that is made elsewhere.</summary>
    public void Palette(Func<IReadOnlyList<long>> ids, Func<long, Sprite?> pictureOf, Func<long> get, Action<long> set)
    {
        // Each palette has its own page; shown is the list and choice for which that page was last
        // worked out.
        var (grid, page, shown) = (AddRow(nameof(Palette), nameof(Palette)), 0, default((IReadOnlyList<long>, long)));
        // Registered before the swatches' refreshers, which then draw the page it has settled.
        Keep(() =>
        {
            // While list and choice stay the same, the page reached with the arrows is kept. Lists
            // are compared by reference, so a new list counts as a change even with equal ids. A
            // choice at index 30 opens page 2, and one that isn't in the list opens page 0.
            page = shown == (ids(), get()) ? page : Math.Max(ids().ToList().IndexOf(get()), 0) / PaletteCells;
            shown = (ids(), get());
        });
        foreach (int index in Enumerable.Range(0, PaletteCells))
        {
            var cell = Pattern("Swatch").Clone(grid);
            cell.Name = $"{index}";
            // Works out the id at the click, so that one cell serves every page.
            var toggle = cell.OnChosen("", () => set(ids()[page * PaletteCells + index]));
            Keep(() =>
            {
                int at = page * PaletteCells + index;
                // Cells past the end of the list are switched off and emptied: with 20 ids, page 1
                // uses cells 0 to 5 only.
                toggle.Interactable = at < ids().Count;
                toggle.Show(toggle.Interactable && ids()[at] == get());
                cell.Require<Image>("Picture").Sprite = toggle.Interactable ? pictureOf(ids()[at]) : null;
            });
        }

        Stepper("Page", () => $"{page + 1} of {Pages()}", by => page = (int)Maths.Wrap(page + by, Pages()));

        // Rounds up, and gives at least one page so that wrapping has a range: 0 and 14 ids make
        // one page, 15 make two.
        int Pages() => Math.Max((ids().Count + PaletteCells - 1) / PaletteCells, 1);
    }

    protected override void OnLateUpdate()
    {
        if (isStale || !Input.Events.IsEmpty)
        {
            // Cleared before the refreshers run, so that an Invalidate from one of them lasts
            // until the next update.
            isStale = false;
            refreshers.ForEach(static refresh => refresh());
        }
    }

    private Node Pattern(string name) => Node.Child("Patterns").Child(name);

    private Node AddRow(string pattern, string name)
    {
        var row = Pattern(pattern).Clone(Node.Child("List/Viewport/Content"));
        row.Name = name;
        // Keeps the function in a local, because the field is null again by the time the refresher
        // runs.
        if (condition is { } holds)
        {
            Keep(() => row.Active = holds());
        }

        return row;
    }

    private Node AddGrid(string pattern, int columns)
    {
        var row = AddRow(pattern, pattern);
        var grid = row.Require<GridLayout>();
        // The width left for cells and the gaps between them. A room of 294 with four columns
        // gives 300 / 4 - 6 = 69, and four cells with three gaps fill 294 again.
        float room = row.Rect!.Size.X - 2f * grid.Padding.X;
        (grid.Cell, grid.Spacing) = (grid.Cell.WithX(MathF.Floor((room + Gap) / columns - Gap)), new Vector2(Gap));
        row.Rect.Size = row.Rect.Size.WithY(grid.Cell.Y);
        return row;
    }

    /// <summary>
    /// The row must come from AddGrid, since the cell takes its size from the grid layout there.
    /// </summary>
    private Node AddCell(string pattern, string text, Node row)
    {
        var cell = Pattern(pattern).Clone(row);
        (cell.Name, cell.Rect!.Size) = (text, row.Require<GridLayout>().Cell);
        cell.SetText("Label", text);
        return cell;
    }
}
