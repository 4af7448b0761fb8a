namespace Thornwake.Game;

/// <summary>Shows one page of several, and gives each tab its idle or its selected sprite.</summary>
public sealed class TabManager : Component
{
    [Authored]
    public Node[] Tab { get; set; } = [];

    [Authored]
    public Image[] TabBtnImage { get; set; } = [];

    [Authored]
    public Sprite[] IdleSprite { get; set; } = [];

    [Authored]
    public Sprite[] SelectSprite { get; set; } = [];

    public void TabClick(int n)
    {
        for (int i = 0; i < Tab.Length; i++)
        {
            Tab[i].Active = i == n;
            TabBtnImage[i].Sprite = i == n ? SelectSprite[i] : IdleSprite[i];
        }
    }

    protected override void OnStart() => TabClick(0);
}
