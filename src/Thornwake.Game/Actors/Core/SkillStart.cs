/*
 * Prepares a container in two stages: For remembers the caster and skill and returns a cached
 * callback, which then fills the container passed to it. As the fields are shared, the callback
 * must run before the next call to For. For skills that aim, it gathers opponents on screen into
 * the container's own list and sorts them by Rank.
 */
using SOTable;

namespace Thornwake.Game;

/// <summary>Fills a new action with the skill that starts it and its targets; one serves every caster in turn.</summary>
internal sealed class SkillStart
{
    private readonly Action<MetaActionConatiner> fill;
    private readonly UnitManager.OnDamage gather;
    private readonly Comparison<Actor> byRank;
    private Actor caster = null!;
    private EquipSkill skill = null!;
    private List<Actor> targets = null!;

    public SkillStart()
    {
        (fill, gather) = (Fill, Gather);
        byRank = (a, b) => Rank(a).CompareTo(Rank(b));
    }

    private static UnitManager Units => ingamemanager.Instance.unitmanager;

    /// <summary>The callback to start a skill's action with.</summary>
    public Action<MetaActionConatiner> For(Actor actor, EquipSkill started)
    {
        (caster, skill) = (actor, started);
        return fill;
    }

    private void Fill(MetaActionConatiner container)
    {
        var info = skill.info;
        (container.currentSkill, container.level) = (info, skill.level);
        // Other target types keep the index of -1 that GetInstance set.
        if (info.targetType is not (SkillInfo.eType.NearLockOn or SkillInfo.eType.NearTurn or SkillInfo.eType.FarTurn))
        {
            return;
        }

        float reach = info is { targetType: SkillInfo.eType.NearLockOn, containProjectile: > 0 }
            ? projectile.GetDistance(info.containProjectile, caster, skill.level)
            : info.checkRange;
        (container.targetIndex, targets) = (0, container.targetList);
        // Gather adds through targets, so that must already point at the container's list.
        Units.collisioncirclecheckall(caster.position, info.checkMinRange, reach, gather);
        // The sort is ascending: for FarTurn, an enemy 5 units away ranks -5 and comes before one
        // at 2, which ranks -2.
        targets.Sort(byRank);
    }

    private void Gather(Actor other)
    {
        if (other.team != caster.team && Units.isContainScreen(other))
        {
            targets.Add(other);
        }
    }

    // Lower ranks are shot first.
    private float Rank(Actor other) => skill.info.targetType switch
    {
        SkillInfo.eType.NearLockOn => -Vector3.Dot((other.position - caster.position).Unit(), caster.Forward),
        SkillInfo.eType.NearTurn => caster.getDistance(other),
        _ => -caster.getDistance(other),
    };
}
