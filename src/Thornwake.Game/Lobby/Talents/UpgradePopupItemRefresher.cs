namespace Thornwake.Game;

/// <summary>Keeps the talent popup at its row while the list scrolls.</summary>
public sealed class UpgradePopupItemRefresher : Component
{
    public UiRect? target { get; set; }

    // After the scroll view has moved.
    protected override int UpdateOrder => 1;

    protected override void OnLateUpdate()
    {
        if (target.IsAlive())
        {
            Node.Position = target.Node.Position;
        }
    }
}
