/*
 * Checks that a long list is shown by a few rows that are moved and refilled as it scrolls. The
 * constructor builds a window with a scroll view, its content strip and a template row, and Show
 * fills the list with the numbers from 0 up. AssertRowsCoverTheView then compares the rows found
 * under the content with those that the scroll position calls for.
 */
using UI;

namespace Thornwake.Tests;

public sealed class RecyclingListTests : IDisposable
{
    /// <summary>
    /// A row's height of 100 plus a gap of 4. The last row has no gap after it, hence the 4 taken
    /// off the content's height below.
    /// </summary>
    private const float Pitch = 104f;
    private const float ViewHeight = 400f;

    private readonly TestHost host = new();
    private readonly NumberList list;
    private readonly ScrollView view;

    public RecyclingListTests()
    {
        var window = host.AddRect("List", new(300f, ViewHeight));
        var content = TopStrip("Content", window);
        view = window.Add(new ScrollView { Content = content.Rect! });
        list = window.Add(new NumberList { cellBase = TopStrip("Row", content).Add<NumberRow>().Node });
        host.Step();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Two_thousand_items_scroll_and_jump_on_a_handful_of_rows()
    {
        list.Show(2000);
        Assert.Equal(2000 * Pitch - 4f, view.Content.Size.Y);

        foreach (float notches in (float[])[-3f, -40f, 7f, -5000f, 2f, 5000f])
        {
            host.Wheel("List", notches);
            // Rows are checked after every frame, so a gap that appears just while the view is
            // gliding fails too.
            for (int frame = 0; frame < 60; frame++)
            {
                host.Step();
                AssertRowsCoverTheView(2000);
            }
        }

        // A view of 400 can touch five rows at once: scrolled to 90, it shows the end of row 0 and
        // the start of row 4.
        Assert.InRange(view.Content.Node.Children.Count, 5, 8);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void A_list_that_shrinks_out_from_under_its_rows_recovers(int shrunk)
    {
        list.Show(200);
        view.Position = Vector2.Zero;
        host.Step();

        // Going on to 50 checks that rows come back after the list was empty or too short to fill
        // the view.
        foreach (int count in (int[])[shrunk, 50])
        {
            list.Show(count);
            host.StepFor(2f);
            AssertRowsCoverTheView(count);
        }
    }

    /// <summary>
    /// The strip hangs from its parent's top edge at full width, 100 high. With the pivot at the
    /// top, a row's position is its distance below the content's top, as a negative number.
    /// </summary>
    private static Node TopStrip(string name, Node parent) => new Node(name, parent)
        .Add(new UiRect { AnchorMin = Vector2.UnitY, AnchorMax = Vector2.One, Pivot = new(0.5f, 1f), SizeDelta = new(0f, 100f) })
        .Node;

    private void AssertRowsCoverTheView(int count)
    {
        var rows = view.Content.Node.GetInTree<NumberRow>();
        float top = view.Content.AnchoredPosition.Y;
        // Row i covers i * 104 to i * 104 + 100. Scrolled to 104, row 0 has just left and rows 1
        // to 4 are in view.
        var inView = Enumerable.Range(0, count).Where(i => i * Pitch + 100f > top && i * Pitch < top + ViewHeight);
        Assert.Empty(inView.Except(rows.Select(row => row.Number)));
        // Row 3 must sit at -312. The second half rejects rows left over from a longer list, and
        // with a count of 0 it rejects any row at all.
        Assert.All(rows, row => Assert.Equal((-row.Number * Pitch, true), (MathF.Round(row.Top.Y), row.Number < count)));
    }

    private sealed class NumberRow : UIRecycleViewCell<int>
    {
        public int Number { get; private set; }

        public override void UpdateContent(int itemData) => Number = itemData;
    }

    private sealed class NumberList : UIRecycleViewController<int>
    {
        public void Show(int count)
        {
            tableData = [.. Enumerable.Range(0, count)];
            InitializeTableView();
        }
    }
}
