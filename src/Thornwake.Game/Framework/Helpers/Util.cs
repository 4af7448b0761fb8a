namespace Thornwake.Game;

/// <summary>Segment geometry in space.</summary>
public static class Util
{
    private const float LineWidth = 0.01f;

    /// <summary>The foot of the perpendicular from a point to the endless line through two others.</summary>
    public static Vector3 GetLineInNearPoint(Vector3 AP1, Vector3 AP2, Vector3 Point)
    {
        var direction = (AP2 - AP1).Unit();
        return AP1 + direction * Vector3.Dot(Point - AP1, direction);
    }

    /// <summary>Where two segments cross on the ground.</summary>
    public static bool GetIntersectPointZ(Vector3 AP1, Vector3 AP2, Vector3 BP1, Vector3 BP2, out Vector3 IP)
    {
        bool crosses = util.GetIntersectPoint(AP1.XZ(), AP2.XZ(), BP1.XZ(), BP2.XZ(), out var point);
        IP = point.OnGround();
        return crosses;
    }

    /// <summary>Where two segments cross in the x/y plane.</summary>
    public static bool GetIntersectPoint(Vector3 AP1, Vector3 AP2, Vector3 BP1, Vector3 BP2, out Vector3 IP)
    {
        bool crosses = util.GetIntersectPoint(AP1.XY(), AP2.XY(), BP1.XY(), BP2.XY(), out var point);
        IP = new Vector3(point, 0f);
        return crosses;
    }

    /// <summary>Like <see cref="util.InterSectionCircle"/>, but a segment of constant x is taken in the x/y plane.</summary>
    public static bool InterSectionCircle(Vector3 rposition, float r, Vector3 AP1, Vector3 AP2, out Vector3 IP)
    {
        if (AP1.X != AP2.X)
        {
            return util.InterSectionCircle(rposition, r, AP1, AP2, out IP);
        }

        bool crosses = util.InterSectionCircle(rposition.XY().OnGround(), r, AP1.XY().OnGround(), AP2.XY().OnGround(), out var point);
        IP = new Vector3(point.XZ(), 0f);
        return crosses;
    }

    public static Vector3 GetZRotate(Vector2 pos, float angle) => Rotations.Euler(0f, 0f, angle).Rotate(new(pos, 0f));

    /// <summary>A factor of 2 mirrors the direction.</summary>
    public static Vector3 Reflect(float Factor, Vector3 inDirection, Vector3 inNormal) =>
        inDirection - inNormal * (Factor * Vector3.Dot(inDirection, inNormal));

    public static Node MakeLineObject(Vector3 from, Vector3 to)
    {
        var node = new Node("Line") { Position = (from + to) * 0.5f };
        node.Add(new LineRenderer { Points = { from, to }, StartWidth = LineWidth, EndWidth = LineWidth });
        return node;
    }

    public static float easeInQuad(float start, float end, float value) => (end - start) * value * value + start;
}
