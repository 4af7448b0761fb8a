using System.Text;

namespace Thornwake.Engine;

/// <summary>A line of text that the player edits after clicking it, through the input method if one is on.</summary>
public sealed class TextField : Control
{
    private const double BlinkPeriod = 1.0;

    private readonly List<Rune> letters = [];

    // What the input method has not committed yet; it is shown at the caret.
    private string composition = "";
    private int caret;
    private double lastEditTime;

    // The whole text is selected, so that what is typed next replaces it.
    private bool isAllSelected;

    public TextField() => Sinks = false;

    /// <summary>The field that receives the keyboard.</summary>
    [field: PerRun]
    public static TextField? Focused { get; private set; }

    public string Text
    {
        get => string.Concat(letters);
        set
        {
            letters.Clear();
            (caret, composition, isAllSelected) = (0, "", false);
            Insert(value);
            Redraw();
        }
    }

    /// <summary>In characters.</summary>
    [Authored]
    public int MaxLength { get; set; } = int.MaxValue;

    [Authored]
    public Label? Label { get; set; }

    /// <summary>Shown while there is no text.</summary>
    [Authored]
    public Node? Placeholder { get; set; }

    /// <summary>A child of the label, moved to where the next character goes.</summary>
    [Authored]
    public Node? Caret { get; set; }

    /// <summary>A child of the label, stretched over the text while all of it is selected.</summary>
    [Authored]
    public Node? Selection { get; set; }

    /// <summary>Raised by the enter key.</summary>
    public Action<string>? Submitted { get; set; }

    public void Focus()
    {
        BlurUnless(Node);
        Focused = this;
        Host.Current.Devices.Input.SetTextArea(Canvas.Of(Node).ScreenRect(Node));
        Redraw();
    }

    /// <summary>Takes the keyboard from the focused field, keeping its unfinished text, unless it is on this node.</summary>
    internal static void BlurUnless(Node? node)
    {
        if (Focused is { } field && field.Node != node)
        {
            Focused = null;
            Host.Current.Devices.Input.SetTextArea(null);
            field.Insert(field.composition);
            field.Redraw();
        }
    }

    /// <summary>Applies a key, text or composition event.</summary>
    /// <param name="isControlDown">Whether the control key was down when the event came.</param>
    internal void Edit(in InputEvent input, bool isControlDown)
    {
        if (input.Kind == InputKind.Text)
        {
            ReplaceSelection();
            Insert(input.Text);
        }
        else if (input.Kind == InputKind.Composition)
        {
            if (input.Text is { Length: > 0 })
            {
                ReplaceSelection();
            }

            composition = input.Text ?? "";
        }
        else if (composition.Length == 0)
        {
            PressKey(input.Key, isControlDown);
        }

        Redraw();
    }

    protected internal override void OnUpdate() =>
        Caret?.Active = Focused == this && (Clock.RealTime - lastEditTime) % BlinkPeriod < BlinkPeriod / 2;

    protected override void OnCreate() => Redraw();

    protected override void OnDisable() => BlurUnless(Focused == this ? null : Focused?.Node);

    protected override void OnPress(PointerEvent pointer)
    {
        if (composition.Length == 0 && Label is not null && Canvas.Of(Node).ToLocal(Label.Node, pointer.Position) is { } at)
        {
            caret = Enumerable.Range(0, letters.Count + 1).MinBy(count => MathF.Abs(Label.PenAfter(count) - at.X));
            isAllSelected = false;
        }

        Focus();
    }

    private void Insert(string? text)
    {
        composition = "";
        foreach (var letter in (text ?? "").EnumerateRunes())
        {
            if (!Rune.IsControl(letter) && letters.Count < MaxLength)
            {
                letters.Insert(caret++, letter);
            }
        }
    }

    // Typing over a selection, or taking it away, clears the text.
    private void ReplaceSelection()
    {
        if (isAllSelected)
        {
            (isAllSelected, caret) = (false, 0);
            letters.Clear();
        }
    }

    private void PressKey(Key key, bool isControlDown)
    {
        if (key is Key.Backspace or Key.Delete)
        {
            bool wasSelected = isAllSelected;
            ReplaceSelection();
            if (wasSelected)
            {
                return;
            }
        }

        // Moving the caret lets go of the selection; typing replaces it.
        isAllSelected &= key is not (Key.Left or Key.Right or Key.Home or Key.End);
        switch (key)
        {
            case Key.A when isControlDown:
                (isAllSelected, caret) = (letters.Count > 0, letters.Count);
                break;
            case Key.Left or Key.Right:
                caret = Math.Clamp(caret + (key == Key.Left ? -1 : 1), 0, letters.Count);
                break;
            case Key.Home or Key.End:
                caret = key == Key.Home ? 0 : letters.Count;
                break;
            case Key.Backspace when caret > 0:
                letters.RemoveAt(--caret);
                break;
            case Key.Delete when caret < letters.Count:
                letters.RemoveAt(caret);
                break;
            case Key.Escape:
                BlurUnless(null);
                break;
            case Key.Enter:
                BlurUnless(null);
                Submitted?.Invoke(Text);
                break;
        }
    }

    private void Redraw()
    {
        lastEditTime = Clock.RealTime;
        Placeholder?.Active = letters.Count == 0 && composition.Length == 0;
        if (Label is not null)
        {
            Label.ColorTags = false;
            Label.Text = string.Concat(letters.Take(caret)) + composition + string.Concat(letters.Skip(caret));
            Caret?.LocalPosition = Caret.LocalPosition.WithX(Label.PenAfter(caret + composition.EnumerateRunes().Count()));
            if (Selection?.Rect is { } selection)
            {
                var (start, end) = (Label.PenAfter(0), Label.PenAfter(letters.Count));
                selection.Node.Active = isAllSelected;
                selection.SizeDelta = selection.SizeDelta.WithX(end - start);
                selection.Node.LocalPosition = selection.Node.LocalPosition.WithX((start + end) * 0.5f);
            }
        }
    }
}
