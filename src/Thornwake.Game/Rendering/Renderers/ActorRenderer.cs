namespace Thornwake.Game;

/// <summary>Draws and animates one unit, which never knows how.</summary>
public class ActorRenderer
{
    /// <summary>The facing angle of each direction: 0 is away from the viewer, and it grows clockwise.</summary>
    public static readonly IReadOnlyDictionary<Direction, float> directionAngle = new Dictionary<Direction, float>
    {
        [Direction.U] = 0f,
        [Direction.UR] = 45f,
        [Direction.R] = 90f,
        [Direction.RD] = 135f,
        [Direction.D] = 180f,
        [Direction.LD] = 225f,
        [Direction.L] = 270f,
        [Direction.LU] = 315f,
    };

    public float scale { get; private set; }

    /// <summary>The foot point.</summary>
    public Vector3 position { get; private set; }

    public Quaternion rotation { get; private set; } = Quaternion.Identity;

    public string? clipname { get; private set; }

    public virtual void setScale(float scale) => this.scale = scale;

    public float getScale() => scale;

    public virtual void setPosition(Vector3 position) => this.position = position;

    public Vector3 getPostion() => position;

    /// <param name="layer">-1 for every layer.</param>
    public virtual void setRotation(Quaternion rotation, int layer) => this.rotation = rotation;

    public virtual void setDirection(Direction direction)
    {
    }

    public virtual Direction getDirection() => 0;

    public virtual void setAnimations(int length)
    {
    }

    public virtual void loadAnimations(int layer, string filename, bool isFloor)
    {
    }

    public virtual void setRenderLayer(int layer, int renderlayer)
    {
    }

    public virtual void setClipname(string? clipname) => this.clipname = clipname;

    public virtual void setTime(float time)
    {
    }

    public virtual void setTime(int layer, float time)
    {
    }

    public virtual void addDelta(float delta)
    {
    }

    /// <summary>Draws the unit; call it between the frame's clear and its draw.</summary>
    /// <param name="colorsParam">The owner's tint, then its overlay colour, as eight channels.</param>
    /// <returns>Whether the clip has ended.</returns>
    public virtual bool SampleAnimation(float[] colorsParam, Material? material) => false;

    public virtual float getTime(int layer) => 0f;

    public virtual float getLength(int layer) => 0f;

    public virtual void setClip(int layer, string? clipname)
    {
    }

    /// <summary>The node that shows the unit, if it has one.</summary>
    public virtual Node? GetTransform() => null;

    public virtual void Release()
    {
    }

    public virtual void SetMaterial(Material? material)
    {
    }

    public virtual Material? GetMaterial() => null;
}
