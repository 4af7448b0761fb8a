/*
 * Checks a carousel of cards under its different layouts: where the cards come to rest, and which
 * one becomes current after a key, a drag, a tap or a change of data. Carousel builds a five-card
 * view from a hidden template card and a plane that takes the drags. Changes show up over later
 * frames, so each test steps the host before it reads positions or the index.
 */
namespace Thornwake.Tests;

public sealed class CarouselTests : IDisposable
{
    // Pixels of drag that move the carousel by one card.
    private const float Card = 67.5f;

    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(typeof(CoverFlowLayout), 1.4f, 0f, 0f)]
    [InlineData(typeof(DepthFlowLayout), 0f, 0f, 0f)]
    [InlineData(typeof(CarouselFlowLayout), 9.749f, 0f, 12.225f)]
    [InlineData(typeof(CarouselFlowTextLayout), 0f, 9.749f, 12.225f)]
    public void Each_layout_glides_the_cards_to_their_places(Type kind, float x, float y, float z)
    {
        var view = Carousel((CollectionViewLayout)Activator.CreateInstance(kind)!);

        // One press moves from card 0 to card 1, which must end in the centre, and card 3 is then
        // two places to its side.
        host.Press(Key.Right);
        host.StepFor(3f);

        Assert.Equal(Vector2.Zero, CardOf(view, 1).LocalPosition.XY());
        Assert.Equal(0f, Vector3.Distance(new(x, y, z), CardOf(view, 3).LocalPosition), 0.01f);
    }

    [Fact]
    public void Messy_paper_piles_the_cards_on_both_sides_and_scatters_them_the_same_way_again()
    {
        var view = Carousel(new MessyPaperFlowLayout { m_leftPosition = new(-50f, 0f, 0f), m_rightPosition = new(50f, 0f, 0f) });
        view.CurrentIndex = 2;
        List<(Vector3 Place, Quaternion Turn)[]> poses = [];
        // Dropping to four cards and going back to five must give the same poses, so the scatter
        // has to depend on the card and not on a fresh draw. Index 2 is valid for both counts.
        foreach (int count in (int[])[5, 4, 5])
        {
            view.Data = Texts(count);
            host.Step();
            poses.Add([.. Enumerable.Range(0, count).Select(i => (CardOf(view, i).LocalPosition, CardOf(view, i).LocalRotation))]);
        }

        // Rounding to whole steps of 50 hides the scatter and leaves the side: two cards left, the
        // current one in the middle, two right.
        Assert.Equal([-1, -1, 0, 1, 1], poses[0].Select(pose => Maths.RoundToInt(pose.Place.X / 50f)));
        Assert.Contains(poses[0], pose => !pose.Turn.IsIdentity);
        Assert.Equal(poses[0], poses[2]);
    }

    /// <summary>
    /// A drag of -2.6 cards is -175.5 pixels and rounds to card 3, while -2.4 stays at 2. Dragging
    /// 0.7 the other way aims at card -1, which is held at 0 without wrapping and becomes card 4 of
    /// five with it.
    /// </summary>
    [Theory]
    [InlineData(false, -2.4f, 2)]
    [InlineData(false, -2.6f, 3)]
    [InlineData(false, 0.7f, 0)]
    [InlineData(true, 0.7f, 4)]
    public void A_drag_settles_on_the_nearest_card_and_a_ring_wraps(bool wraps, float cards, int settled)
    {
        var view = Carousel(new CoverFlowLayout { m_wrap = wraps });

        host.Drag("Plane", new(cards * Card, 0f), frames: 20);

        Assert.Equal(settled, view.CurrentIndex);
    }

    [Fact]
    public void A_tap_selects_a_card_and_shorter_data_releases_the_surplus()
    {
        // The gaps are wider than the 40-pixel card and the sides are not turned, so no neighbour
        // covers the point that is tapped.
        var view = Carousel(new CoverFlowLayout { m_centralGap = 100f, m_sideGaps = 50f, m_sideAngles = 0f });
        var point = Canvas.Of(view.Node).ToScreen(CardOf(view, 3), Vector2.Zero);
        host.Input.Send(new(InputKind.PointerDown, point));
        host.Step();
        host.Input.Send(new(InputKind.PointerUp, point));
        host.Step();
        Assert.Equal(3, view.CurrentIndex);

        view.SetData(Texts(2));
        host.Step();

        // Index 3 no longer exists with two cards, so the last one becomes current.
        Assert.Equal(1, view.CurrentIndex);
        Assert.Equal(["0", "1"], view.Node.GetInTree<Label>().Select(label => label.Text).Order());
    }

    private static TextCell.TextCellData[] Texts(int count) => [.. Enumerable.Range(0, count).Select(i => new TextCell.TextCellData($"{i}"))];

    /// <summary>
    /// Single also fails when two cards carry the same index, or when none does.
    /// </summary>
    private static Node CardOf(UICollectionView view, int index) => view.Node.GetInTree<TextCell>().Single(card => card.Index == index).Node;

    private UICollectionView Carousel(CollectionViewLayout layout)
    {
        var plane = host.AddRect("Plane", new(600f)).Add(new Image { HitTarget = true }).Node;
        var card = host.AddRect("Card", new(40f)).Add<Label>().Node.Add<TextCell>();
        card.Node.Active = false;
        var node = host.AddRect("Carousel", Vector2.Zero);
        var view = node.Add(new UICollectionView { m_cell = card, m_layout = node.Add(layout), m_dragPlane = plane, Data = Texts(5) });
        host.Step(2);
        return view;
    }
}
