namespace Thornwake.Authoring;

/// <summary>The handle of one point of an outline.</summary>
public sealed class PointObj() : Snapped(Grids.Point)
{
    /// <summary>Draws a line to the place of the picture that the point shows.</summary>
    [Authored] public bool viewRay;

    [Authored] public PointObjUVTarget? TargetUV;

    /// <summary>Gives the point a texture target of its own, where the camera sees it on the ground.</summary>
    public void MakeUVTarget()
    {
        TargetUV = TargetUV.OrNull() ?? new Node(nameof(TargetUV)).Add<PointObjUVTarget>();
        TargetUV.Node.SetParent(Node);
        TargetUV.Node.Position = TiltedView.Project(Node.Position);
    }

    internal EdgePoint ToEdgePoint() => TargetUV.IsAlive()
        ? new(Node.Position) { hasTargetUV = true, UVTargetposition = TargetUV.Node.Position }
        : new(Node.Position);

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (viewRay)
        {
            DebugLines.Draw(
                Node.Position, TargetUV.OrNull()?.Node.Position ?? TiltedView.Project(Node.Position), Guides.Red);
        }
    }
}
