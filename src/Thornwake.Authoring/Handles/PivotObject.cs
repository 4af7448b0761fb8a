namespace Thornwake.Authoring;

/// <summary>Marks a pivot, and shows its axes while it is selected.</summary>
public sealed class PivotObject : Component
{
    private const float AxisLength = 0.1f;

    public bool IsSelected { get; set; }

    protected override void OnLateUpdate()
    {
        if (IsSelected)
        {
            DebugLines.Draw(Node.Position, Node.Position + Node.Forward * AxisLength, Guides.Blue);
            DebugLines.Draw(Node.Position, Node.Position + Node.Rotation.Right() * AxisLength, Guides.Red);
        }
    }
}
