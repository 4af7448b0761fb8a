namespace Thornwake.Game;

/// <summary>Flies an icon to an actor, wherever it goes, and then removes the icon.</summary>
public sealed class ItemMoveToActor() : CurvedFlight(duration: 0.8f)
{
    private Actor? target;

    protected override Vector3 Destination => target?.PelvisPoint ?? Node.Position;

    public void Init(Actor actor)
    {
        TakeOff();
        target = actor;
    }

    protected override void OnArrived() => Node.Destroy();
}
