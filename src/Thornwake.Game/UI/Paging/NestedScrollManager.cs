namespace Thornwake.Game;

/// <summary>The lobby's pager: it settles a sideways scroll view on one of four pages and animates their tabs.</summary>
public sealed class NestedScrollManager : Component, IDragHandler
{
    public const int SIZE = 4;

    /// <summary>Pixels of the last movement beyond which a drag is a flick.</summary>
    private const float FlickSpeed = 18f;

    // Shares of the remaining way that are covered in each frame.
    private const float PageEase = 0.1f;
    private const float TabEase = 0.25f;

    private const float TabWidth = 120f;
    private const float SelectedTabWidth = 240f;
    private const float SelectedImageY = -23f;

    // Seconds into the run before which the tabs have no places yet.
    private const float SettlingTime = 0.1f;

    private static readonly Vector3 SelectedImageScale = new(1.2f, 1.2f, 1f);

    // Scroll positions, from 0 at the first page to 1 at the last.
    private float distance;
    private float curPos;
    private float targetPos;
    private bool isDrag;

    [Authored]
    public ScrollBar scrollbar { get; set; } = null!;

    /// <summary>Mirrors the scroll position.</summary>
    [Authored]
    public Slider tabSlider { get; set; } = null!;

    [Authored]
    public UiRect[] BtnRect { get; set; } = [];

    /// <summary>The first child of each is shown only while its tab is selected.</summary>
    [Authored]
    public UiRect[] BtnImageRect { get; set; } = [];

    /// <summary>The selected page.</summary>
    public int targetIndex { get; private set; }

    public void Init() => distance = 1f / (SIZE - 1);

    /// <summary>Selects the page nearest to the scroll position, and gives that page's position.</summary>
    public float SetPos()
    {
        targetIndex = Maths.RoundToInt(Maths.Clamp01(scrollbar.Value) * (SIZE - 1));
        return targetIndex * distance;
    }

    public void OnBeginDrag(PointerEvent pointer) => curPos = SetPos();

    public void OnDrag(PointerEvent pointer) => isDrag = true;

    public void OnEndDrag(PointerEvent pointer)
    {
        isDrag = false;
        targetPos = SetPos();
        if (targetPos == curPos && MathF.Abs(pointer.Delta.X) > FlickSpeed)
        {
            Select(Math.Clamp(targetIndex - MathF.Sign(pointer.Delta.X), 0, SIZE - 1));
        }
    }

    public void TabClick(int n)
    {
        Vibration.VibratePeek();
        gamemanager.Instance.PlayOneShot(UiSounds.Menu);
        curPos = SetPos();
        Select(n);
    }

    /// <summary>Shows the selected page at once.</summary>
    public void FinishTurning() => scrollbar.Value = targetPos;

    public void VerticalScrollUp()
    {
    }

    protected override void OnCreate()
    {
        foreach (var (index, tab) in BtnRect.Index())
        {
            BindTab(tab.Node, index);
        }
    }

    protected override void OnUpdate()
    {
        tabSlider.Value = scrollbar.Value;
        if (!isDrag)
        {
            scrollbar.Value = Maths.Lerp(scrollbar.Value, targetPos, PageEase);
            for (int i = 0; i < SIZE; i++)
            {
                BtnRect[i].SizeDelta = BtnRect[i].SizeDelta.WithX(i == targetIndex ? SelectedTabWidth : TabWidth);
            }
        }

        for (int i = 0; i < SIZE && Clock.Time >= SettlingTime; i++)
        {
            EaseTabImage(BtnImageRect[i], BtnRect[i], selected: i == targetIndex);
        }
    }

    private static void EaseTabImage(UiRect image, UiRect tab, bool selected)
    {
        var node = image.Node;
        var place = selected ? tab.AnchoredPosition.WithY(SelectedImageY) : tab.AnchoredPosition;
        node.LocalPosition = node.LocalPosition.WithZ(Maths.Lerp(node.LocalPosition.Z, tab.Node.LocalPosition.Z, TabEase));
        image.AnchoredPosition = Vectors.Lerp(image.AnchoredPosition, place, TabEase);
        node.LocalScale = Vectors.Lerp(node.LocalScale, selected ? SelectedImageScale : Vector3.One, TabEase);
        node.Children[0].Active = selected;
    }

    private void BindTab(Node tab, int index) => tab.Get<Button>()?.Clicked += () => TabClick(index);

    private void Select(int page) => (targetIndex, targetPos) = (page, page * distance);
}
