/*
 * The ball first falls in a straight line, then repeats hops along a curve, each planned by
 * StartHop from the one before. The fall supplies the measures of the first hop: its duration, and
 * the distance from the start to the landing point. Each update moves first and tests the player
 * afterwards. No lifetime is checked here; the ball ends on a hit, or when the next hop would be
 * too short.
 */
using SOTable;

namespace Thornwake.Game;

/// <summary>A ball that falls in and hops on in ever smaller arcs; it strikes only the player.</summary>
public sealed class redball : projectile
{
    private const string Clip = "bounce";

    // Each hop's length, time and height, as shares of the one before.
    private const float LengthKept = 0.8f;
    private const float TimeKept = 0.85f;
    private const float HeightKept = 0.9f;
    private const float ShortestHop = 0.2f;

    // World units above the ground.
    private const float StartHeight = 0.031f;
    private const float BurstHeight = 0.13f;
    private const float DrawLift = 0.01f;

    private static readonly float[] colorPram = new float[8];

    private SequenceAnimation? _Anim;
    private Vector3 startPosition;
    private Vector3 from;
    private Vector3 middle;
    private Vector3 to;
    /// <summary>
    /// Height of the curve's middle point; it starts at 3 times the launch height, and StartHop
    /// makes that 2.7 times for the first hop.
    /// </summary>
    private float prevHeight;
    private float dist;
    /// <summary>
    /// Seconds since the launch while falling, then since the current hop began.
    /// </summary>
    private float animTime;

    public enum Status
    {
        Shot,
        Bounce,
        Run,
    }

    public Status status { get; private set; }

    public override void init(
        int id, Actor owner, Actor? target, Vector3 position, Vector3 direction, SkillInfo? skill, int currentCount)
    {
        if (LaunchAtLevel(id, owner, target, position, direction, skill, currentCount))
        {
            _Anim = ingamemanager.Instance.CloneAnimation(projectileinfo.FileName).animations[0];
            (startPosition, prevHeight, animTime, status) = (position.WithY(StartHeight), position.Y * 3f, 0f, Status.Shot);
        }
    }

    public override void update(float delta)
    {
        if (status == Status.Shot)
        {
            Fall(delta);
        }
        else
        {
            Hop(delta);
        }

        // The test follows the move, because Hop assigns beRelease at the end of a hop and would
        // wipe out an earlier hit.
        Units.collisioncheckshpereTarget(position, radius, Units.player, onHit);
        if (beRelease)
        {
            Effects.Show(ShotEffects.BallBurst, position.WithY(MathF.Max(position.Y, BurstHeight)), 1f);
        }
    }

    /// <summary>It flattens as it nears the ground.</summary>
    public override void Draw()
    {
        if (_Anim is not null)
        {
            int frame = position.Y switch { <= 0.01f => 3, <= 0.011f => 2, <= 0.021f => 1, _ => 0 };
            (_Anim.scale, _Anim.position) = (1f, position + Vector3.UnitY * DrawLift);
            _Anim.sample(Direction.D, Clip, frame, layer: 0, colorPram, material: null);
        }
    }

    protected override void Hit(Actor enemy)
    {
        DealPlainDamage(enemy);
        enemy.AddHitTint();
        beRelease = true;
    }

    private void Fall(float delta)
    {
        if (direction.Y < 0f && position.Y <= 0f)
        {
            // The first hop lasts as long as the fall did.
            position = position.WithY(0f);
            (speedTime, dist, status) = (animTime / TimeKept, Vector3.Distance(startPosition, position), Status.Run);
            // StartHop multiplies by TimeKept, which cancels the division above: a fall of 0.4
            // seconds gives a hop of 0.4.
            StartHop(delta);
        }

        Advance(speed * delta);
        animTime += delta;
    }

    private void Hop(float delta)
    {
        float progress = animTime / speedTime;
        position = MathUtil.QuadraticCurve(from, middle, to, progress);
        animTime += delta;
        if (progress >= 1f)
        {
            StartHop(delta);
            // speedTime is already that of the next hop: after a fall of 0.4 seconds the hops last
            // 0.4, 0.34, 0.289, 0.246 and 0.209, and 0.178 ends it.
            beRelease = speedTime < ShortestHop;
        }
    }

    private void StartHop(float delta)
    {
        prevHeight *= HeightKept;
        from = position.WithY(0f);
        to = from + direction.WithY(0f) * dist;
        middle = ((from + to) / 2f).WithY(prevHeight);
        (animTime, dist, speedTime) = (delta, dist * LengthKept, speedTime * TimeKept);
    }
}
