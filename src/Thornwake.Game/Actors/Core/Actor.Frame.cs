namespace Thornwake.Game;

public partial class Actor
{
    // World units per second.
    private const float FallSpeed = 2f;

    // The actor's own last step, which its clips and materials advance by.
    private float animationDelta;

    /// <summary>Seconds for which the actor stays frozen.</summary>
    public float stunTime { get; private set; }

    /// <summary>The freeze that the next HitStop step starts, in seconds.</summary>
    public float hitStopTime { get; set; } = -1f;

    /// <summary>What is left of the running freeze; below 0 when there is none.</summary>
    public float currentHitStopTime { get; set; } = -1f;

    /// <summary>Hit stop freezes only the actor's effects.</summary>
    protected bool isOnlyStopEffect { get; set; }

    /// <summary>Set by the behaviour in each frame in which skills may cool down.</summary>
    protected bool isProcessSkill { get; set; }

    /// <summary>The frame step.</summary>
    public void process(float delta)
    {
        if (beRelease)
        {
            return;
        }

        currentInvincibilityTime -= delta;
        delta = ProcessStun(delta);
        ProcessAttackCheckers(delta);
        ProcessMaterials();
        delta = ProcessHitStop(delta);
        ProcessTints(delta);
        ProcessKnockbacks(delta);
        ProcessActionMoves(delta);
        ProcessActions(delta);

        isProcessSkill = false;
        ActorProcess(delta);
        processSkill(delta);

        if (position.Y != homing)
        {
            position = position.WithY(MathF.Max(position.Y - FallSpeed * delta, homing));
        }

        DropEndedActions();
        animationDelta = delta;
    }

    /// <summary>Freezes the actor, unless nothing can move it.</summary>
    public void Stun(float seconds)
    {
        if (!IsUnshakable)
        {
            stunTime = seconds;
        }
    }

    /// <summary>Offers the actor every pickup within √2 times a distance.</summary>
    public void checkItemEAT(float distance)
    {
        float reachSquared = 2f * distance * distance;
        foreach (var cell in Units.GetUnitContainerList(position))
        {
            // By index, because a chest adds what it holds.
            for (int i = 0; i < cell.ingameobjects.Count; i++)
            {
                var item = cell.ingameobjects[i];
                if (item.checkVisible && Vector2.DistanceSquared(position.XZ(), item.position.XZ()) <= reachSquared)
                {
                    item.OnGet(this);
                }
            }
        }
    }

    /// <summary>The part of the frame step in which the actor decides and walks.</summary>
    protected virtual void ActorProcess(float delta)
    {
        if (isForceMove)
        {
            ProcessForceMove(delta);
        }
        else
        {
            processAction(delta);
        }

        ProcessAbnormal(delta);
        processMoving(delta);
        ShowHitPoints();
    }

    /// <summary>The kind's behaviour.</summary>
    protected virtual void processAction(float delta)
    {
    }

    private float ProcessStun(float delta)
    {
        if (stunTime <= 0f)
        {
            return delta;
        }

        stunTime -= delta;
        return hp > 0f ? 0f : delta;
    }

    private float ProcessHitStop(float delta)
    {
        if (currentHitStopTime < 0f)
        {
            return delta;
        }

        currentHitStopTime -= delta;
        if (currentHitStopTime <= 0f)
        {
            knockbacks.ForEach(static knockback => knockback.visible = true);
        }

        return isOnlyStopEffect ? delta : 0f;
    }
}
