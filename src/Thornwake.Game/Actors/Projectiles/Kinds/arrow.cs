using SOTable;

namespace Thornwake.Game;

/// <summary>Flies a fixed arc over every wall, strikes what it passes, and lies on the ground for a moment.</summary>
public sealed class arrow : projectile
{
    private const float LyingTime = 0.5f;

    // The shaft's hit box, in radii: how far its centre trails the tip, and its half length.
    private const float ShaftLag = 4f;
    private const float ShaftReach = 8f;

    private readonly UnitManager.OnDamage onShaftHit;
    private Vector3 from;
    private Vector3 middle;
    private Vector3 to;

    public arrow() => onShaftHit = ShaftHit;

    public override void init(
        int id, Actor owner, Actor? target, Vector3 position, Vector3 direction, SkillInfo? skill, int currentCount)
    {
        base.init(id, owner, target, position, direction, skill, currentCount);
        var flight = direction * (speed * lifeTime);
        (from, middle, to) = (position, position + flight * 0.5f, (position + flight).WithY(0f));
    }

    public override void update(float delta)
    {
        if (time >= lifeTime)
        {
            time += delta;
            beRelease = time >= lifeTime + LyingTime;
            return;
        }

        var before = position;
        position = PointAt(time);

        // Until it has moved it points as it was launched: a box without axes would hold everyone.
        var heading = (position - before).Unit();
        heading = heading == Vector3.Zero ? direction : heading;
        Units.colllisioncheckObbToCylinder(
            Owner, position - heading * (radius * ShaftLag), heading,
            new Vector3(radius, 2f * position.Y, radius * ShaftReach), onShaftHit);
        Units.collisioncheckshpere(position, radius, onHit);

        time += delta;
        prefab?.Rotation = Rotations.Look(PointAt(time) - position);
    }

    protected override void Hit(Actor enemy)
    {
        ReturnVisual();
        StandardBlow(enemy, ShotEffects.Hit, projectileinfo.CameraShakeRange);
        IsFirstHitOn(enemy);
        if (spearCount > 0)
        {
            spearCount--;
        }
        else
        {
            beRelease = true;
        }
    }

    private void ShaftHit(Actor enemy)
    {
        ReturnVisual();
        RollStatus(enemy, StandardBlow(enemy, projectileinfo.HitEffect, ShortShake));
        IsFirstHitOn(enemy);
        ContinueOrEnd(enemy);
    }

    private Vector3 PointAt(float seconds) => MathUtil.QuadraticCurve(from, middle, to, seconds / lifeTime);
}
