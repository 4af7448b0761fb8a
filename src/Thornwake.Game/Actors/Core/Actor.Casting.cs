using SOTable;

namespace Thornwake.Game;

public partial class Actor
{
    /// <summary>Plays an equipped skill's action and restarts its cooldown.</summary>
    public void StartSkill(SkillInfo info)
    {
        if (FindSkill(info.id) is not { } skill)
        {
            return;
        }

        skill.time = 0f;
        setAction(info.Name, Units.SkillStart.For(this, skill));

        // The list is stepped from its end, so the newest skill's clip is the one that shows.
        if (running.Count > 1)
        {
            running.Insert(0, running[^1]);
            running.RemoveAt(running.Count - 1);
        }
    }

    /// <summary>Launches a projectile step: at a random spot, at the skill's next target, or straight ahead.</summary>
    public void OnProjectile(MetaActionConatiner container, int id)
    {
        var step = container.asset.ProjecTileSequences[id];
        var skill = container.currentSkill;
        var (target, facing) = (curTarget, direction);
        Vector3? spot = null;
        if (skill?.targetType == SkillInfo.eType.RandomRangePosition)
        {
            spot = position + GroundRandom.Around(skill.checkMinRange, skill.checkRange);
        }
        else if (container.targetIndex >= 0)
        {
            container.targetList.RemoveAll(static other => other.hp <= 0f);
            bool locksOn = skill?.targetType == SkillInfo.eType.NearLockOn;
            if (container.targetIndex < container.targetList.Count)
            {
                target = container.targetList[locksOn ? container.targetIndex : container.targetIndex++];
                facing = locksOn ? FacingAlong(target.position - position) : facing;
            }
            else if (!locksOn)
            {
                return;
            }
        }

        Units.Launch(
            step.projectileID, this, target, spot ?? position + facing.Rotate(step.localposition),
            (facing * Rotations.Euler(step.localrotation)).Forward(), skill, container.level);
    }
}
