namespace Thornwake.Game;

public partial class Actor
{
    // Seconds; knockbacks advance in whole steps of this length.
    private const float KnockbackStep = 0.01f;

    private readonly List<Knockback> knockbacks = [];
    private Dash? dash;
    private TransformSequence? translateYposition;
    private float translateYtime;

    private Vector3 forceMoveFrom;
    private Vector3 forceMoveTo;
    private float forceMoveTime;
    private float forceMoveDuration;
    private Action<Actor>? forceMoveCallback;

    /// <summary>0 stands, 1 walks.</summary>
    public float moving { get; set; }

    public Vector3 movingDir { get; set; }

    /// <summary>The speed at which an attack carries the actor forward.</summary>
    public float attackmoving { get; set; }

    /// <summary>A scripted move has taken over from the behaviour.</summary>
    public bool isForceMove { get; private set; }

    /// <summary>Nothing shoves it, not even another actor's body.</summary>
    public virtual bool IsImmovable => false;

    /// <summary>Takes no knockback, stun or status effect.</summary>
    public bool IsUnshakable => IsImmovable || IsInvulnerable;

    protected bool IsAirborne => position.Y > homing;

    /// <summary>Runs the actor to a point in a given time, whatever it would do by itself.</summary>
    public void ForceMove(Vector3 to, float duration, Action<Actor>? callback)
    {
        (forceMoveFrom, forceMoveTo, forceMoveTime, forceMoveDuration) = (position, to, 0f, duration);
        (forceMoveCallback, isForceMove, moving) = (callback, true, 0f);
    }

    /// <param name="range">World units per second where the curve is 1.</param>
    public void AddKnockback(Vector3 direction, float duration, float range, Curve? curve, float delay)
    {
        if (!IsUnshakable)
        {
            knockbacks.Add(Knockback.GetInstance().Reset(direction, duration, range, curve, delay));
        }
    }

    /// <summary>Displaces the actor at once, as a hit does.</summary>
    public void Shove(Vector3 offset)
    {
        if (!IsUnshakable)
        {
            position += offset;
        }
    }

    /// <summary>Keeps the legs in a gait, and the rest of the figure too unless a timeline is using it.</summary>
    protected void KeepGait(string gait)
    {
        if (isActionOrEnd(gait))
        {
            return;
        }

        bool isInStep = Layered?.animations is { } layers &&
            layers[BodyLayer]?.currentclip == layers[LegsLayer]?.currentclip;
        RemoveAction(ActionNames.Run);
        setAction(gait);
        if (isInStep)
        {
            FollowLegs();
        }
    }

    private void processMoving(float delta)
    {
        if (moving != 0f)
        {
            position += movingDir * (speed * delta * moving);
        }
    }

    private void ProcessForceMove(float delta)
    {
        if (forceMoveDuration <= 0f || forceMoveTime > forceMoveDuration)
        {
            // Cleared first, so that the callback can start another move.
            (position, isForceMove) = (forceMoveTo, false);
            forceMoveCallback?.Invoke(this);
            return;
        }

        position = Vectors.Lerp(forceMoveFrom, forceMoveTo, forceMoveTime / forceMoveDuration);
        KeepGait(ActionNames.Run);
        forceMoveTime += delta;
    }

    private void ProcessKnockbacks(float delta)
    {
        if (knockbacks.Count == 0)
        {
            return;
        }

        var total = Vector3.Zero;
        for (float done = 0f; done < delta; done += KnockbackStep)
        {
            for (int i = knockbacks.Count - 1; i >= 0; i--)
            {
                total += knockbacks[i].process(KnockbackStep);
                if (knockbacks[i].IsFinished)
                {
                    Knockback.Pool.ReturnAt(knockbacks, i);
                }
            }
        }

        position += total;
    }

    /// <summary>The drift, the dash and the height curve that action steps start.</summary>
    private void ProcessActionMoves(float delta)
    {
        if (attackmoving != 0f)
        {
            position += Forward * (delta * attackmoving);
        }

        if (dash is { } current)
        {
            ProcessDash(current, delta);
        }

        if (translateYposition is { } step)
        {
            ProcessHeightCurve(step);
        }
    }

    private void ProcessDash(Dash current, float delta)
    {
        var step = current.Step;
        position = Vectors.Lerp(current.From, current.To, step.curve?.Evaluate(current.Time / step.duration) ?? 0f);
        dash = current with { Time = current.Time + delta };
        if (current.Time + delta >= step.duration)
        {
            dash = null;
            if (current.Target is { } target)
            {
                LookAt(target.position);
            }
        }
    }

    // On engine time, so that a jump goes on through stun and hit stop.
    private void ProcessHeightCurve(TransformSequence step)
    {
        float progress = translateYtime / step.duration;
        translateYtime += Units.IsPaused ? 0f : Clock.Delta;
        if (translateYtime >= step.duration)
        {
            (progress, translateYposition) = (1f, null);
        }

        position = position.WithY(Maths.Lerp(step.from, step.to, step.curve?.Evaluate(progress) ?? 0f));
    }

    private readonly record struct Dash(
        MoveToVisibleAttack Step, Vector3 From, Vector3 To, Actor? Target, float Time = 0f);
}
