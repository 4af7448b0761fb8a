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

    /// <summary>Where the rig stands once it has kept a view with these ground corners to a stage's bounds.</summary>
    /// <remarks>Each bound sees the rig where the one before left it, and the corners where they were before any.</remarks>
    public static Vector3 KeepToStage(Vector3 rig, ReadOnlySpan<Vector3> corners, in StageBounds bounds)
    {
        if (bounds.Top is { } top)
        {
            float edge = corners[FarLeft].Z;
            float reach = edge - rig.Z;
            float limit = MathF.Max(reach, top) + Overshoot * reach;
            rig.Z = edge > limit ? limit - reach : rig.Z;
        }

        if (bounds.Bottom is { } bottom)
        {
            float edge = corners[NearLeft].Z;
            float reach = rig.Z - edge;
            float limit = MathF.Min(-reach, bottom) - Overshoot * reach;
            rig.Z = edge < limit ? limit + reach : rig.Z;
        }

        if (bounds.Left is { } left)
        {
            float edge = corners[NearLeft].X;
            float reach = rig.X - edge;
            float limit = left - Overshoot * reach;
            rig.X = edge < limit ? MathF.Min(limit + reach, 0f) : rig.X;
        }

        if (bounds.Right is { } right)
        {
            float edge = corners[NearRight].X;
            float reach = edge - rig.X;
            float limit = (right + Overshoot * reach) * (reach > right ? -1f : 1f);
            rig.X = edge > limit ? MathF.Max(limit - reach, 0f) : rig.X;
        }

        return rig;
    }

    private Vector3 KeepToStage(Vector3 rig) => KeepToStage(rig, worldCorners, new(
        isTopLimit ? topLimitPos : null,
        isBottomlimit ? bottomLimitPos : null,
        isLeftLimit ? leftLimitPos : null,
        isRightLimit ? rightLimitPos : null));
}
