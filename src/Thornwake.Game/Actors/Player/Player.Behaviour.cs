using SOTable;

namespace Thornwake.Game;

public sealed partial class Player
{
    /// <summary>The hero sees as far as this shot flies at its second level, and a little farther.</summary>
    public const int SightProjectile = 1000;

    private const float SightMargin = 0.162f;
    private const float SightCone = 45f;

    private const float CooldownSharePerPoint = 0.1f;
    private const float MostCooldownShare = 0.9f;

    // Keeps a share that reaches the cap exactly from counting one more point.
    private const float Slack = 1e-3f;

    /// <summary>Ignores the stick and walks along +x.</summary>
    public bool isAutoInput { get; set; }

    /// <summary>How far a skill has cooled down; it fires from 1.</summary>
    public float ReadinessOf(EquipSkill skill)
    {
        float saved = moreCoolTimeRate + CooldownSharePerPoint * PointsIn(Passives.Cooldown);
        return skill.time / (skill.cooltime * (1f - MathF.Min(saved, MostCooldownShare)));
    }

    /// <summary>The points of a passive after which another would add nothing.</summary>
    /// <remarks>The equipment's cooldown share counts against the cap that Quickening shares with it.</remarks>
    public int UsefulPoints(SkillInfo passive)
    {
        if (passive.Name != Passives.Cooldown)
        {
            return passive.maxlevel;
        }

        float left = (MostCooldownShare - moreCoolTimeRate) / CooldownSharePerPoint;
        return Math.Min(passive.maxlevel, (int)MathF.Ceiling(left - Slack));
    }

    /// <summary>Aims at the nearest monster in sight: in any direction when forced, otherwise ahead.</summary>
    public void SetTarget(bool force)
    {
        float reach = projectile.GetDistance(SightProjectile, this, 1) + SightMargin;
        if (force)
        {
            curTarget = Units.findNearActor(this, reach);
            return;
        }

        float yaw = Avarta.getAngleFromDirection8(Avarta.getDirection8(direction.ToYaw()));
        curTarget = Units.findNearActor(this, Rotations.Yaw(yaw).Forward(), SightCone, reach);
    }

    protected override void processAction(float delta)
    {
        FireReadySkills();
        if (hp <= 0f)
        {
            LieDead();
        }
        else if (delta != 0f)
        {
            isProcessSkill = true;
            Steer();

            // The flinch has the legs for as long as it plays.
            if (IsEndMetaAction(ActionNames.Damage))
            {
                KeepGait(moving > 0f ? ActionNames.Run : ActionNames.Idle);
            }
        }
    }

    private void FireReadySkills()
    {
        foreach (var skill in equipSkills)
        {
            if (ReadinessOf(skill) >= 1f)
            {
                SetTarget(force: false);
                FaceTarget();
                StartSkill(skill.info);
            }
        }
    }

    private void LieDead()
    {
        moving = 0f;
        if (!IsEndMetaAction(ActionNames.Dead))
        {
            return;
        }

        // A time beyond the clip's end holds its last frame.
        ShowClip(ActionNames.Dead, short.MaxValue);
        if (Battle.getGameStatus() == gamemode.GameStatus.Playing)
        {
            Battle.SetGameOver();
        }
    }

    private void Steer()
    {
        var stick = Battle.disableAction ? Vector2.Zero : Battle.inputcontrol.axis;
        var heading = isAutoInput ? Vector3.UnitX : stick.OnGround().Unit();
        Battle.wave.playerDirection = heading.XZ();
        if (heading != Vector3.Zero)
        {
            (movingDir, direction, moving) = (heading, FacingAlong(heading), 1f);
            return;
        }

        moving = 0f;
        SetTarget(force: false);
        if (curTarget is null)
        {
            SetTarget(force: true);
        }

        FaceTarget();
    }
}
