namespace Thornwake.Engine;

/// <summary>Places or sizes rectangles late in every frame, inner layouts before the one around them.</summary>
public abstract class Layout : Component
{
    // Before scroll views and anything else that reads the result.
    protected internal override int UpdateOrder => -1;

    /// <summary>Does the work now, for code that needs the result in the same frame.</summary>
    public abstract void Arrange();

    protected internal override void OnLateUpdate()
    {
        if (Node.Parent?.Get<ChildLayout>() is not { IsRunning: true })
        {
            Arrange();
        }
    }
}
