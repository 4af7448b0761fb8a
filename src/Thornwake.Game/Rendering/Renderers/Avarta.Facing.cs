using static Thornwake.Game.Direction;

namespace Thornwake.Game;

// A facing angle is in degrees on the ground: 0 is +z, and it grows clockwise. A negative layer means every slot.
public sealed partial class Avarta
{
    /// <summary>The facing angle of a ground vector, from -90 up to 270.</summary>
    public static float getAngle(Vector3 dir) => -MathF.Atan2(dir.Z, dir.X) * Maths.RadiansToDegrees + 90f;

    public static Direction getDirection8(float angle) => Maths.Wrap(angle, 360f) switch
    {
        < 22.5f => U,
        < 67.5f => UR,
        < 112.5f => R,
        < 157.5f => RD,
        < 202.5f => D,
        < 247.5f => LD,
        < 292.5f => L,
        < 337.5f => LU,
        _ => U,
    };

    public static Direction getDirection4(float angle) => Maths.Wrap(angle, 360f) switch
    {
        < 45f => U,
        < 135f => R,
        < 225f => D,
        < 315f => L,
        _ => U,
    };

    public static Direction getDirection2(float angle) => angle is >= 0f and < 180f ? R : L;

    /// <summary>0 for anything but a single facing.</summary>
    public static float getAngleFromDirection8(Direction dir) => directionAngle.GetValueOrDefault(dir);

    public override void setRotation(Quaternion rotation, int layer)
    {
        base.setRotation(rotation, layer);
        SetDirection?.Invoke(rotation.ToYaw(), layer);
    }

    public override void setDirection(Direction direction)
    {
        if (SetDirection is null || !directionAngle.TryGetValue(direction, out float facing))
        {
            DirectionSet(direction, layer: -1);
            return;
        }

        for (int i = 0; i < currentdirection.Length; i++)
        {
            SetDirection(facing, i);
        }
    }

    public override Direction getDirection() => currentdirection[0];

    public void DirectionSet(Direction direction, int layer)
    {
        if (layer < 0)
        {
            Array.Fill(currentdirection, direction);
        }
        else
        {
            currentdirection[layer] = direction;
        }
    }

    public void setdirectionAll() => DirectionSet(All, layer: -1);

    public void setdirection8(float angle, int layer) => DirectionSet(getDirection8(angle), layer);

    public void setdirection(Vector2 dir, int layer) => setdirection8(getAngle(dir.OnGround()), layer);

    /// <summary>The finest of eight, four or two facings for which the current clip has frames.</summary>
    public void setdirection(float angle, int layer)
    {
        angle = Maths.Wrap(angle, 360f);
        var direction = getDirection8(angle);
        if (!checkCurrentVisibleDirection(direction))
        {
            direction = getDirection4(angle);
        }

        DirectionSet(checkCurrentVisibleDirection(direction) ? direction : getDirection2(angle), layer);
    }

    /// <summary>Four facings, of which up and down are narrow.</summary>
    public void setdirection4(float angle, int layer) => DirectionSet(
        angle switch { < 15f => U, < 165f => R, < 195f => D, < 345f => L, _ => U }, layer);

    /// <inheritdoc cref="setdirection4(float, int)"/>
    public void setdirection4(Vector2 dir, int layer) => setdirection4(Maths.Wrap(getAngle(dir.OnGround()), 360f), layer);

    /// <summary>Six facings, without up and down.</summary>
    public void setdirection5(float angle, int layer) => DirectionSet(
        angle switch { < 0f => LU, < 45f => UR, < 105f => R, < 180f => RD, < 255f => LD, < 315f => L, _ => LU }, layer);

    /// <summary>The four diagonals.</summary>
    public void setdirectionside4(float angle, int layer) => DirectionSet(
        angle switch { < 0f => LU, < 90f => UR, < 180f => RD, < 270f => LD, _ => LU }, layer);

    /// <summary>Left or right; straight up or down keeps the side it has.</summary>
    public void setdirectionside(float angle, int layer) => DirectionSet(
        angle switch
        {
            > 0f and < 180f => R,
            > 180f and < 360f => L,
            _ when getDirection() is R or L => getDirection(),
            0f or 180f => R,
            _ => L,
        },
        layer);

    /// <summary>Whether the first filled slot has frames of the current clip for a facing.</summary>
    public bool checkCurrentVisibleDirection(Direction dir) =>
        Array.Find(animations, static animation => animation is not null)?.Frames(dir, currentClipName) is [_, ..];
}
