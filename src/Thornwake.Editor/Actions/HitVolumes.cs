namespace Thornwake.Editor;

/// <summary>Shows hit volumes where the game tests them, for an attacker on the origin who faces +z.</summary>
internal static class HitVolumes
{
    /// <summary>A box's centre is measured along its own axes, and an arc's apex only counts forward.</summary>
    public static Vector3 PlaceOf(AttackBound bound) => bound.type switch
    {
        AttackBound.AttackBoundType.Box => Vector3.Transform(bound.center, AxesOf(bound)),
        AttackBound.AttackBoundType.Arc => bound.center.WithX(0f),
        _ => bound.center,
    };

    /// <summary>The reverse of <see cref="PlaceOf"/>.</summary>
    public static Vector3 CenterFor(AttackBound bound, Vector3 place) => bound.type switch
    {
        AttackBound.AttackBoundType.Box => Vector3.Transform(place, Matrix4x4.Transpose(AxesOf(bound))),
        AttackBound.AttackBoundType.Arc => place.WithX(bound.center.X),
        _ => place,
    };

    public static void Draw(AttackBound bound, Color color)
    {
        var place = PlaceOf(bound);
        if (bound.type == AttackBound.AttackBoundType.Arc)
        {
            util.drawArc(place, bound.rotation.Forward(), bound.radius, bound.angle, color);
        }
        else if (bound.type == AttackBound.AttackBoundType.Sphere)
        {
            Guides.Circle(place, bound.radius, color);
        }
        else
        {
            DrawBox(place, Matrix4x4.CreateScale(bound.size) * AxesOf(bound), color);
        }
    }

    private static Matrix4x4 AxesOf(AttackBound bound)
    {
        var forward = bound.rotation.Forward().Unit();
        MathUtil.CalculateRightUpVectors(forward, out var right, out var up);
        return Matrix4x4.Create(new(right, 0f), new(up, 0f), new(forward, 0f), Vector4.UnitW);
    }

    // Each bit of a corner's number is its side along one axis.
    private static void DrawBox(Vector3 centre, Matrix4x4 halfAxes, Color color)
    {
        for (int corner = 0; corner < 8; corner++)
        {
            for (int bit = 1; bit < 8; bit *= 2)
            {
                if ((corner & bit) == 0)
                {
                    DebugLines.Draw(At(corner), At(corner | bit), color);
                }
            }
        }

        Vector3 At(int corner) =>
            centre + Vector3.Transform(new Vector3(corner & 1, corner >> 1 & 1, corner >> 2) * 2f - Vector3.One, halfAxes);
    }
}
