namespace Thornwake.Game;

public sealed partial class CameraParent
{
    public bool isTopLimit;
    public bool isBottomlimit;
    public bool isLeftLimit;
    public bool isRightLimit;

    /// <summary>The stage's largest z.</summary>
    public float topLimitPos;

    /// <summary>The stage's smallest z, a negative number.</summary>
    public float bottomLimitPos;

    /// <summary>The stage's smallest x, a negative number.</summary>
    public float leftLimitPos;

    /// <summary>The stage's largest x.</summary>
    public float rightLimitPos;

    // The view may pass a limit by this share of the way from the rig to the view's edge.
    private const float Overshoot = 0.1f;

    // Each limit sees the rig where the one before left it, and the corners where they were before any.
    private Vector3 KeepToStage(Vector3 rig)
    {
        if (isTopLimit)
        {
            float edge = worldCorners[FarLeft].Z;
            float reach = edge - rig.Z;
            float limit = MathF.Max(reach, topLimitPos) + Overshoot * reach;
            rig.Z = edge > limit ? limit - reach : rig.Z;
        }

        if (isBottomlimit)
        {
            float edge = worldCorners[NearLeft].Z;
            float reach = rig.Z - edge;
            float limit = MathF.Min(-reach, bottomLimitPos) - Overshoot * reach;
            rig.Z = edge < limit ? limit + reach : rig.Z;
        }

        if (isLeftLimit)
        {
            float edge = worldCorners[NearLeft].X;
            float reach = rig.X - edge;
            float limit = leftLimitPos - Overshoot * reach;
            rig.X = edge < limit ? MathF.Min(limit + reach, 0f) : rig.X;
        }

        if (isRightLimit)
        {
            float edge = worldCorners[NearRight].X;
            float reach = edge - rig.X;
            float limit = (rightLimitPos + Overshoot * reach) * (reach > rightLimitPos ? -1f : 1f);
            rig.X = edge > limit ? MathF.Max(limit - reach, 0f) : rig.X;
        }

        return rig;
    }
}
