namespace Thornwake.Game;

// What a kind that steers or debugs itself in its own way can replace; the battle calls none of it.
public partial class Actor
{
    /// <summary>Turns to the target in the kind's own way; false when it has none.</summary>
    public virtual bool lookatTarget(bool isCheck) => false;

    /// <summary>Circles the target; false for a kind that does not.</summary>
    public virtual bool RotateAroundTarget() => false;

    /// <summary>Whether it may move at a velocity.</summary>
    public virtual bool Moving(Vector3 velocity) => true;

    /// <summary>A step outside the grid's own.</summary>
    public virtual void update()
    {
    }

    /// <summary>Outlines a sector ahead of it, its angle in degrees; the plain actor draws none.</summary>
    public virtual void DrawArc(float angle, float distance, Color lineColor)
    {
    }
}
