using static SOTable.CharacterInfo;

namespace Thornwake.Game;

public partial class Actor
{
    private Quaternion _direction = Quaternion.Identity;
    private eDirectionType? facingRule;

    /// <summary>The facing, as a turn about the vertical axis.</summary>
    public Quaternion direction
    {
        get => _direction;
        set
        {
            _Anim?.setRotation(value, AllLayers);
            _direction = value;
        }
    }

    public Vector3 Forward => _direction.Forward();

    /// <summary>The turn about the vertical axis that looks along a vector; +x for one with no ground length.</summary>
    public static Quaternion FacingAlong(Vector3 vector) => Rotations.Yaw(Avarta.getAngle(vector.Unit()));

    /// <summary>Turns to one of the eight directions; any other value changes nothing.</summary>
    public virtual void setDirection(Direction direction)
    {
        if (BitOperations.IsPow2((int)direction))
        {
            this.direction = Rotations.Yaw(Avarta.getAngleFromDirection8(direction));
        }
    }

    public void LookAt(Vector3 point) => direction = FacingAlong(point - position);

    /// <summary>Whether a direction lies within 45° of the line along which the actor faces.</summary>
    public bool VisibleTargetDir(Vector3 viewDir) => Vectors.Angle(viewDir, Forward) is < 45f or > 135f;

    /// <summary>Picks the sprite facings that the record lists for a state: walking, casting, hurt, dying.</summary>
    public void setDefaultDirection(int index)
    {
        var rules = characterInfo.DirectionType;
        SetFacingRule(rules.At(0) == eDirectionType.Direction8 ? eDirectionType.Direction8 : rules.At(index));
    }

    protected void FaceTarget()
    {
        if (curTarget is not null)
        {
            LookAt(curTarget.position);
        }
    }

    /// <summary>Shows the sprites without up and down, until the next rule is set.</summary>
    protected void UseSixFacings()
    {
        if (_Anim is Avarta avarta)
        {
            (facingRule, avarta.SetDirection) = (null, avarta.setdirection5);
        }
    }

    /// <summary>Says how the facing maps to the directions that the sprites are drawn in.</summary>
    protected void SetFacingRule(eDirectionType rule)
    {
        if (rule == facingRule || _Anim is not Avarta avarta)
        {
            return;
        }

        // One callback serves every rule, because monsters change theirs all the time.
        if (facingRule is null)
        {
            avarta.SetDirection = TurnSprites;
        }

        facingRule = rule;
        direction = _direction;
    }

    /// <summary>Shows the sprites for a yaw in degrees.</summary>
    private void TurnSprites(float angle, int layer)
    {
        var avarta = (Avarta)_Anim!;
        switch (facingRule)
        {
            case eDirectionType.Direction8:
                avarta.setdirection8(angle, layer);
                break;
            case eDirectionType.Direction4Side:
                avarta.setdirectionside4(angle, layer);
                break;
            case eDirectionType.Direction4:
                avarta.setdirection4(angle, layer);
                break;
            case eDirectionType.Direction2:
                avarta.setdirectionside(angle, layer);
                break;
            default:
                avarta.setdirectionAll();
                break;
        }
    }
}
