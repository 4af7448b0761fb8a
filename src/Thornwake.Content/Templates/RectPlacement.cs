/*
 * Turns the short forms on a node into the five members of a UiRect, written as YAML. NodeSource
 * puts the result first among the node's components, and ComponentWriter then binds it like a
 * written component. Members settles the anchors first, since the stretching axes, the default
 * pivot, the size and the position follow from them.
 */
namespace Thornwake.Content;

/// <summary>Works out a <see cref="UiRect"/> from the short forms: anchor, pivot, at, size and inset.</summary>
internal static class RectPlacement
{
    // The lower left and the upper right anchor.
    private static readonly Dictionary<string, Vector4> Anchors = new()
    {
        ["center"] = new(0.5f),
        ["left"] = new(0f, 0.5f, 0f, 0.5f),
        ["right"] = new(1f, 0.5f, 1f, 0.5f),
        ["top"] = new(0.5f, 1f, 0.5f, 1f),
        ["bottom"] = new(0.5f, 0f, 0.5f, 0f),
        ["topLeft"] = new(0f, 1f, 0f, 1f),
        ["topRight"] = new(1f),
        ["bottomLeft"] = new(0f),
        ["bottomRight"] = new(1f, 0f, 1f, 0f),
        ["fill"] = new(0f, 0f, 1f, 1f),
        ["fillX"] = new(0f, 0.5f, 1f, 0.5f),
        ["fillY"] = new(0.5f, 0f, 0.5f, 1f),
        ["fillLeft"] = new(0f, 0f, 0f, 1f),
        ["fillRight"] = new(1f, 0f, 1f, 1f),
        ["fillTop"] = new(0f, 1f, 1f, 1f),
        ["fillBottom"] = new(0f, 0f, 1f, 0f),
    };

    public static YamlMap Members(NodeSettings node, Binder binder, Location at)
    {
        // Without an anchor, a node that gives a size is centred, and one that gives none fills
        // its parent.
        var anchors = node.Anchor switch
        {
            null => Anchors[node.Size is null ? "fill" : "center"],
            YamlText name => Binder.Choose(name, Anchors, anchor => anchor.Key, "anchor").Value,
            var numbers => TwoCorners(numbers, binder),
        };
        var (min, max) = Split(anchors);
        // An axis stretches, with a 1 here, where its two anchors differ: "fillX" gives (1, 0).
        var stretch = new Vector2(min.X == max.X ? 0f : 1f, min.Y == max.Y ? 0f : 1f);
        // The default pivot is the middle along a stretching axis and the anchor itself along the
        // other, so "fillTop" gives (0.5, 1).
        var pivot = node.Pivot ?? Vector2.Lerp(min, new Vector2(0.5f), stretch);

        // Insets count along the axes that stretch, and the size along the others.
        var (low, high) = Split(node.Inset is null ? Vector4.Zero : TwoCorners(node.Inset, binder));
        // With "fill" and insets of 10 on the left and 30 on the right, the width is -40 and x is
        // 10 - 40 * 0.5 = -10, which leaves just those gaps.
        var size = (node.Size ?? Vector2.Zero) * (Vector2.One - stretch) - (low + high) * stretch;
        var position = (node.At ?? Vector2.Zero) + (low - (low + high) * pivot) * stretch;
        return new YamlMap(at,
        [
            Member(nameof(UiRect.AnchorMin), min),
            Member(nameof(UiRect.AnchorMax), max),
            Member(nameof(UiRect.Pivot), pivot),
            Member(nameof(UiRect.AnchoredPosition), position),
            Member(nameof(UiRect.SizeDelta), size),
        ]);

        YamlEntry Member(string name, Vector2 value) =>
            new(new(at, name), new YamlList(at, [new YamlText(at, $"{value.X}"), new YamlText(at, $"{value.Y}")]));
    }

    private static (Vector2, Vector2) Split(Vector4 corners) => (new(corners.X, corners.Y), new(corners.Z, corners.W));

    /// <summary>
    /// Two numbers serve both corners: as an anchor they make a single point, as an inset equal
    /// gaps on opposite sides.
    /// </summary>
    private static Vector4 TwoCorners(Yaml numbers, Binder binder) => numbers is YamlList { Items: [var x, var y] }
        ? binder.Bind<Vector4>(new YamlList(numbers.At, [x, y, x, y]))
        : binder.Bind<Vector4>(numbers);
}
