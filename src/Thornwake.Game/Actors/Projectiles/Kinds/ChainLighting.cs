/*
 * Slides from a fixed launch point to its target's pelvis over lifeTime, following the target if
 * it moves. When the time is up it strikes once and, if jumps remain, spawns a link of its own
 * class with one jump fewer. The update needs a target, so init marks a link without one for
 * release.
 */
using SOTable;

namespace Thornwake.Game;

/// <summary>One link of a chain of lightning: it slides to its target, strikes it, and jumps on as a new link.</summary>
public sealed class ChainLighting : projectile
{
    private const float StunTime = 1f;
    private const float ZapLife = 1f;

    // World units of trail for each repeat of its picture.
    private const float RepeatLength = 0.08f;

    private Vector3 startPosition;
    private float checkdistance;
    private bool isHit;

    /// <summary>Jumps left.</summary>
    private int hitCount;

    public override void init(
        int id, Actor owner, Actor? target, Vector3 position, Vector3 direction, SkillInfo? skill, int currentCount)
    {
        if (target is null)
        {
            beRelease = true;
            return;
        }

        Log.Trace($"init projectile:{id}");
        base.init(id, owner, target, position, direction, skill, currentCount);
        (startPosition, checkdistance) = (position, Vector3.Distance(position, target.PelvisPoint));
        (isHit, hitCount) = (false, currentCount);
        RepeatPicture(checkdistance * 0.5f);
    }

    public override void update(float delta)
    {
        position = Vectors.Lerp(startPosition, target!.PelvisPoint, time / lifeTime);
        RepeatPicture(Vector3.Distance(startPosition, position));
        if (time >= lifeTime && !isHit)
        {
            isHit = true;
            Effects.Show(ShotEffects.Zap, target.PelvisPoint, ZapLife);
            RollStatus(target, DealPlainDamage(target, atkRate, StunTime));
            // The search reaches half of the launch distance, so a link that set off 4 units away
            // looks within 2.
            if (hitCount > 0 && Units.findNearActor(Owner, position, checkdistance * 0.5f, target) is { } next)
            {
                Spawn(GetType(), id, next, position, hitCount - 1);
            }
        }

        // The strike needs time to reach lifeTime, but release needs it to pass. When both are
        // equal the link lives one more frame, and isHit stops a second strike.
        beRelease = time > lifeTime;
        time += delta;
    }

    private void RepeatPicture(float length) => prefab?.ForEach<TrailRenderer, float>(
        length / RepeatLength, static (trail, repeats) => trail.TextureScale = new Vector2(repeats, 1f));
}
