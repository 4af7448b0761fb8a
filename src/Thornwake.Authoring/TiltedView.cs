namespace Thornwake.Authoring;

/// <summary>The line of sight of the game's camera, along which a picture on the ground is seen.</summary>
public static class TiltedView
{
    public static readonly Vector3 Direction = gameSetting.defaultAngle.Forward().Unit();

    /// <summary>Slides a point along the line of sight to the ground.</summary>
    public static Vector3 Project(Vector3 point) => Lifted(point, -point.Y).WithY(0f);

    /// <summary>The point that is so much higher and is seen in the same place.</summary>
    public static Vector3 Lifted(Vector3 point, float by) => point + Direction * (by / Direction.Y);
}
