/*
 * Shot moves it straight out, Wait holds it still for lifeTime, and In brings it back until it is
 * released. The clock restarts with each stage, so time measures the stage and not the whole
 * flight. After each move StretchString lays the string anew between owner and yoyo. Hits go on in
 * every stage, and hitlist is cleared at intervals so that enemies can be struck again.
 */
using SOTable;

namespace Thornwake.Game;

/// <summary>Is thrown straight out, hangs at the end of its string, and is pulled back into the hand.</summary>
public sealed class yoyo : ReturningShot
{
    // Seconds.
    private const float ThrowTime = 0.25f;
    private const float PullTime = 0.5f;
    private const float HitInterval = 0.1f;
    private const float KnockbackTime = 0.2f;

    private const int StringPoints = 20;
    private const float RepeatsPerUnit = 4f;

    public enum Status
    {
        Shot,
        Wait,
        In,
    }

    public Status status { get; private set; }

    public override void init(
        int id, Actor owner, Actor? target, Vector3 position, Vector3 direction, SkillInfo? skill, int currentCount)
    {
        base.init(id, owner, target, position, direction, skill, currentCount);
        status = Status.Shot;
        // Points left in the line would be drawn until StretchString first refills it.
        prefab?.Get<LineRenderer>()?.Points.Clear();
    }

    public override void update(float delta)
    {
        Units.collisioncirclecheck(position, radius, onHit);
        Move(delta);
        StretchString();
        time += delta;
        // An enemy that stays in reach is struck about every 0.1 seconds.
        RefreshHits(delta, HitInterval);
    }

    protected override void Hit(Actor enemy)
    {
        if (IsFirstHitOn(enemy))
        {
            Effects.ShowOn(projectileinfo.HitEffect, enemy);
            Strike(enemy, 1f, KnockbackTime);
        }
    }

    private void Move(float delta)
    {
        switch (status)
        {
            case Status.Shot:
                Advance(speed * delta);
                (status, time) = time >= ThrowTime ? (Status.Wait, 0f) : (status, time);
                break;
            // Until then no case matches, and the yoyo hangs still.
            case Status.Wait when time >= lifeTime:
                (status, time) = (Status.In, 0f);
                break;
            case Status.In:
                // The share falls from 1 to 0: 0.125 seconds in, it is 0.75.
                position = PointAt(1f - time / PullTime);
                beRelease = time >= PullTime;
                break;
        }
    }

    private void StretchString()
    {
        var toOwner = (Owner.position - position).WithY(0f).Unit();
        a = Owner.position + Vector3.UnitY * height - toOwner * originDist;
        // Half the span sets how far the string bends, along the owner's facing at one end and
        // back along the flight at the other.
        float slack = Vector3.Distance(a, position) * 0.5f;
        (b, c, d) = (a + Owner.Forward * slack, position - direction * slack, position);
        if (prefab?.Get<LineRenderer>() is not { } line)
        {
            return;
        }

        float length = 0f;
        line.Points.Clear();
        for (int i = 0; i < StringPoints; i++)
        {
            var point = PointAt(i / (float)StringPoints);
            length += Vector3.Distance(point, i > 0 ? line.Points[^1] : a);
            line.Points.Add(point);
        }

        line.TextureScale = new Vector2(RepeatsPerUnit * length, 1f);
    }
}
