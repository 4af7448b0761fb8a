using SOTable;

namespace Thornwake.Game;

/// <summary>An explosion that stays where it is, and strikes each enemy within it once.</summary>
public abstract class Blast : projectile
{
    /// <summary>Seconds in which a blast spreads and strikes.</summary>
    protected const float SpreadTime = 0.25f;

    private const float FirstRadius = 0.17f;
    private const float ThrowTime = 0.1f;

    /// <summary>Whether it strikes in this frame.</summary>
    protected virtual bool IsStriking => time <= SpreadTime;

    /// <summary>How far it reaches in this frame; unless a kind says otherwise, it spreads to one unit.</summary>
    protected virtual float Reach => Maths.Lerp(FirstRadius, 1f, time / SpreadTime);

    public override void init(
        int id, Actor owner, Actor? target, Vector3 position, Vector3 direction, SkillInfo? skill, int currentCount)
    {
        if (LaunchAtLevel(id, owner, target, position, direction, skill, currentCount))
        {
            GeneratePassive();
        }
    }

    public override void update(float delta)
    {
        if (IsStriking)
        {
            radius = Reach;
            Units.collisioncheckshpereall(position, radius, onHit);
        }

        AgeOrVanish(delta);
    }

    public override void Release() => ReturnVisual();

    protected sealed override void Hit(Actor enemy)
    {
        if (IsFirstHitOn(enemy))
        {
            Strike(enemy);
        }
    }

    protected abstract void Strike(Actor enemy);

    /// <summary>Deals a share of the owner's attack, and throws the enemy a little way from the centre.</summary>
    protected void Batter(Actor enemy, string flash, float share)
    {
        Effects.ShowOn(flash, enemy);
        DealPlainDamage(enemy, share);
        enemy.AddKnockback(
            (enemy.position - position).Unit().WithY(0f), ThrowTime, 1f, datamanager.missileKnockbackCurve.curve, 0f);
    }
}
