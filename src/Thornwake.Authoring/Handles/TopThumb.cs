namespace Thornwake.Authoring;

/// <summary>The height handle of an outline, which has it rebuilt whenever the height changes.</summary>
public sealed class TopThumb() : Snapped(Grids.Thumb)
{
    public float prevy { get; private set; }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        float height = Node.Position.Y;
        if (height != prevy)
        {
            Node.Parent?.Get<PointParent>()?.GenerateMesh();
        }

        prevy = height;
    }
}
