namespace Thornwake.Game;

/// <summary>Flies an icon to a point, then calls back in every frame until the callback removes or stops it.</summary>
public sealed class ItemMoveTo() : CurvedFlight(duration: 1.2f)
{
    private Vector3 targetposition;
    private Action<Node>? EndAction;

    protected override Vector3 Destination => targetposition;

    public void Init(Vector3 targetpos, Action<Node>? endaction)
    {
        TakeOff();
        (targetposition, EndAction) = (targetpos, endaction);
    }

    protected override void OnArrived() => EndAction?.Invoke(Node);
}
