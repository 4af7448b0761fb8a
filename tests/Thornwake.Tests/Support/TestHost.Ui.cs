using Thornwake.Platform;

namespace Thornwake.Tests;

// The player's hands and eyes. Paths are those of Scene.Find: they start at any active node.
public partial class TestHost
{
    private static readonly SkiaGlyphs Fonts = new();

    /// <summary>A centred rectangle under a parent, or else on a canvas that is made when it is first needed.</summary>
    public Node AddRect(string name, Vector2 size, Node? parent = null)
    {
        parent ??= Scene.Find(nameof(Canvas)) ?? new Node(nameof(Canvas)).Add<Canvas>().Node;
        return new Node(name, parent).Add(new UiRect { SizeDelta = size }).Node;
    }

    /// <summary>The active node at a path.</summary>
    public Node Shown(string path) =>
        Scene.Find(path) ?? throw new InvalidOperationException($"'{path}' is hidden or missing.");

    public bool IsShown(string path) => Scene.Find(path) is not null;

    /// <summary>The text of the label on a visible node, or else of the first one below it.</summary>
    public string Text(string path) => Shown(path).GetInTree<Label>() is [var label, ..]
        ? label.Text
        : throw new InvalidOperationException($"'{path}' shows no label.");

    /// <summary>Clicks a node within one frame; it fails if a player could not hit the node.</summary>
    public void Tap(string path) => Tap(Shown(path));

    /// <inheritdoc cref="Tap(string)"/>
    public void Tap(Node node) => TapAt(Reach(node));

    /// <summary>Clicks a node, and the same spot again when a quick answer has long since arrived.</summary>
    public void DoubleClick(string path)
    {
        var point = Reach(Shown(path));
        TapAt(point);
        StepFor(0.2f);
        TapAt(point);
    }

    /// <summary>Clicks at viewport pixels, whatever is there.</summary>
    public void TapAt(Vector2 point)
    {
        Input.Send(new(InputKind.PointerDown, point));
        Input.Send(new(InputKind.PointerUp, point));
        Step();
    }

    /// <summary>Drags from a node by viewport pixels, y up. Unless it is a flick, the pointer rests before it lets go.</summary>
    public void Drag(string path, Vector2 by, int frames = 10, bool flick = false)
    {
        var from = Reach(Shown(path));
        Input.Send(new(InputKind.PointerDown, from));
        Step();
        for (int frame = 1; frame <= frames; frame++)
        {
            Input.Send(new(InputKind.PointerMove, from + by * frame / frames));
            Step();
        }

        Step(flick ? 0 : 5);
        Input.Send(new(InputKind.PointerUp, from + by));
        Step();
    }

    /// <summary>Turns the wheel over a node; negative notches scroll down.</summary>
    public void Wheel(string path, float notches)
    {
        Input.Send(new(InputKind.PointerMove, Reach(Shown(path))));
        Input.Send(new(InputKind.Wheel, Wheel: new(0f, notches)));
        Step();
    }

    /// <summary>Clicks a text field, deletes what it holds and types.</summary>
    public void Type(string path, string text)
    {
        Tap(path);
        Press([Key.End, .. Enumerable.Repeat(Key.Backspace, Shown(path).Require<TextField>().Text.Length)]);
        Input.Send(new(InputKind.Text, Text: text));
        Step();
    }

    /// <summary>Presses and releases keys, all within one frame.</summary>
    public void Press(params Key[] keys)
    {
        foreach (var key in keys)
        {
            Input.Send(new(InputKind.KeyDown, Key: key));
            Input.Send(new(InputKind.KeyUp, Key: key));
        }

        Step();
    }

    /// <summary>Opens a drop-down and clicks one of its rows.</summary>
    public void Choose(string path, int index)
    {
        Tap(path);
        Tap(Shown(Dropdown.OpenListName).Children[0].Child($"{index}"));
    }

    /// <summary>"path: text" of each visible label whose text overflows its rectangle even when shrunk.</summary>
    public List<string> OverflowingLabels()
    {
        List<Label> labels = [];
        Scene.Collect(labels);
        return [.. labels
            .Where(label => label is { IsRunning: true, Text.Length: > 0, Fits: false })
            .Select(label => $"{label.Node.Path}: {label.Text}")];
    }

    /// <summary>A point at which the pointer lands on a node: its centre, or else one nearer its rim.</summary>
    private static Vector2 Reach(Node node)
    {
        float[] shares = [0.5f, 0.25f, 0.75f, 0.05f, 0.95f];
        var area = Canvas.Of(node).ScreenRect(node);
        var receiver = ReceiverOf(node);
        List<Node> hits = [];
        string? obstacle = null;
        foreach (var point in shares.SelectMany(y => shares.Select(x => area.Min + area.Size * new Vector2(x, y))))
        {
            Canvas.HitTestAll(point, hits);
            if (node.IsActiveInScene && Viewport.SafeArea.Contains(point) && hits is [var top, ..] &&
                (top.IsWithin(node) || top == receiver) && (receiver is null || ReceiverOf(top) == receiver))
            {
                return point;
            }

            obstacle ??= hits.FirstOrDefault()?.Path;
        }

        throw new InvalidOperationException($"'{node.Path}' cannot be reached; the pointer hits '{obstacle ?? "nothing"}'.");
    }

    /// <summary>The control that a press on a node goes to.</summary>
    private static Node? ReceiverOf(Node node) => node.GetInParents<Control>()?.Node;
}
