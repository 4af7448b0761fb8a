namespace Thornwake.Authoring;

/// <summary>Lays its node's line renderer round a rectangle on the ground.</summary>
public sealed class RectAngle : Component
{
    /// <summary>In world x and z.</summary>
    [Authored] public Rect rect;

    [Authored] public float width = 0.1f;

    protected override void OnUpdate()
    {
        var line = Node.GetOrAdd<LineRenderer>();
        var (min, max) = (rect.Min.OnGround(), rect.Max.OnGround());
        line.Points.Clear();
        line.Points.AddRange([min, min.WithX(max.X), max, max.WithX(min.X), min]);
        line.StartWidth = line.EndWidth = width;
    }
}

/// <summary>Draws a line between its first two children.</summary>
public sealed class LineTemp : Component
{
    [Authored] public Color LineColor = Color.White;
    [Authored] public Color ViewRayColor = Guides.Red;

    /// <summary>Also draws a line from every child to where the camera sees it on the ground.</summary>
    [Authored] public bool viewRay;

    protected override void OnUpdate()
    {
        if (Node.Children is not [var from, var to, ..] children)
        {
            return;
        }

        DebugLines.Draw(from.Position, to.Position, LineColor);
        for (int i = 0; viewRay && i < children.Count; i++)
        {
            DebugLines.Draw(children[i].Position, TiltedView.Project(children[i].Position), ViewRayColor);
        }
    }
}

/// <summary>Draws a level rectangle around its node, sized in pixels.</summary>
public sealed class tempRect : Component
{
    [Authored] public float width;
    [Authored] public float height;
    [Authored] public Color color = Guides.Blue.WithAlpha(0.5f);

    protected override void OnUpdate() =>
        Guides.Rectangle(Node.Position, new Vector2(width, height) * PolyObject.Pixel / 2f, color);
}

/// <summary>Draws a line between two world points.</summary>
public sealed class TestLiner : Component
{
    [Authored] public Vector3 A;
    [Authored] public Vector3 B;

    protected override void OnUpdate() => DebugLines.Draw(A, B, Guides.Red);
}
