using SOTable;

namespace Thornwake.Game;

/// <summary>The ordinary monster: it walks at its target, keeps to its skills' range and casts what it can.</summary>
public partial class BaseMonster : Actor
{
    // Keeps the point that it walks to just clear of the target's body.
    private const float ContactGap = 0.01f;

    public override bool IsInvulnerable => isAction(ActionNames.Appear);

    /// <summary>Off the ground, or in the middle of a timeline.</summary>
    protected bool IsBusy => IsAirborne || metaactions.Count > 0;

    public override void init(
        Vector3 pos, int characterID, SOTable.CharacterInfo.eType type, string action, Direction direction)
    {
        base.init(pos, characterID, type, action, direction);
        if (beRelease)
        {
            return;
        }

        (actorType, playerType, curTarget) = (ActorType.ENEMY, PlayerType.PLAYER, Units.player);
        position = pos.WithY(homing);
        setDefaultDirection(FacingState.Walking);
        setAction(action);
        OnSpawned();
    }

    public override void OnDamage(Actor? attacker, bool isCritical, float stun, float damage)
    {
        if (hp <= 0f)
        {
            return;
        }

        float shown = IsInvulnerable ? 0f : MathF.Max(damage, 1f);
        base.OnDamage(attacker, isCritical, stun, damage);
        if (stun > 0f && shown > 0f && metaactions.Count == 0 && hp > 0f)
        {
            setDefaultDirection(FacingState.Hurt);
        }

        damagehud.Show(damagehud.Templates.Enemy, this, shown, isCritical, PelvisPoint, attacker?.Forward ?? Vector3.Zero);
        curTarget = attacker ?? curTarget;
    }

    /// <summary>What a kind adds to the start of its life.</summary>
    protected virtual void OnSpawned()
    {
    }

    protected override void ActorProcess(float delta)
    {
        base.ActorProcess(delta);

        // A warning must last until its blow falls, through a level-up or a stun and at any battle speed.
        for (int i = 0; i < metaactions.Count; i++)
        {
            foreach (var instance in metaactions[i].effectLists)
            {
                instance.Get<EffectController>()?.KeepStep(delta);
            }
        }
    }

    protected override void processAction(float delta)
    {
        if (isAction(ActionNames.Appear))
        {
            ProcessAppearing();
            return;
        }

        if (ProcessDying())
        {
            return;
        }

        isProcessSkill = true;
        if (!ProcessFlinch(ActionNames.Idle) && !IsBusy)
        {
            Chase(delta);
        }
    }

    /// <summary>Stands hurt and facing the attacker, then takes up a gait; false when it is not hurt.</summary>
    protected bool ProcessFlinch(string gait)
    {
        if (!isAction(ActionNames.Damage))
        {
            return false;
        }

        (moving, movingDir) = (0f, Vector3.Zero);
        if (!IsEndMetaAction(ActionNames.Damage))
        {
            setDefaultDirection(FacingState.Hurt);
            FaceAttacker();
        }
        else if (!IsAirborne)
        {
            setDefaultDirection(FacingState.Walking);
            setAction(gait);
        }

        return true;
    }

    protected void FaceAttacker()
    {
        if (curAttacker is not null)
        {
            LookAt(curAttacker.position);
        }
    }

    /// <summary>The target, or the player in place of one that is dead or missing.</summary>
    protected Actor? LivingTarget() => curTarget = curTarget is { hp: > 0f } ? curTarget : Units.player;

    /// <summary>Starts the first ready skill that reaches a target at a distance, if there is one.</summary>
    protected bool TryCast(Actor target, float distance)
    {
        if (getVisibleSkill(target, distance, ActionNames.None) is not { } skill)
        {
            return false;
        }

        setDefaultDirection(FacingState.Casting);
        StartSkill(skill);
        return true;
    }

    /// <summary>How far apart the centres are when it stands against a target.</summary>
    protected float StandOff(Actor target) => radius + target.radius + ContactGap;

    /// <summary>The point on the way to a goal that lies a distance short of it.</summary>
    protected Vector3 ShortOf(Vector3 goal, float distance) => goal - (goal - position).Unit() * distance;

    private void ProcessAppearing()
    {
        moving = 0f;
        if (IsEndMetaAction(ActionNames.Appear))
        {
            isDisable = false;
            CameraParent.Instance.anim.EndToPlay();
            setAction(ActionNames.Idle);
        }
    }

    private void Chase(float delta)
    {
        setDefaultDirection(FacingState.Walking);
        moving = 0f;
        if (Battle.disableAction || LivingTarget() is not { } target)
        {
            return;
        }

        float standOff = StandOff(target);
        float distance = Vector2.Distance(position.XZ(), ShortOf(target.position, standOff).XZ());
        if (TryCast(target, distance))
        {
            return;
        }

        // Without a skill it has only its body to hurt with, and never stops.
        SkillInfo? next = getNearSkill();
        bool isTooFar = next is null || distance >= next.checkRange;
        if (!isTooFar && distance >= next!.checkMinRange)
        {
            FaceTarget();
            KeepAction(ActionNames.Idle);
            return;
        }

        // A fresh spot around the target in each frame spreads a crowd out.
        var toward = target.position + GroundRandom.Bearing() * standOff - position;
        var wanted = FacingAlong(isTooFar ? toward : -toward);
        direction = Quaternion.Lerp(direction, wanted, Maths.Clamp01(characterInfo.Streering * delta));
        (movingDir, moving) = (Forward, 1f);
        KeepAction(ActionNames.Walk);
    }

    /// <summary>The indices of a record's list of facing rules.</summary>
    protected static class FacingState
    {
        public const int Walking = 0;
        public const int Casting = 1;
        public const int Hurt = 2;
        public const int Dying = 3;
    }
}
