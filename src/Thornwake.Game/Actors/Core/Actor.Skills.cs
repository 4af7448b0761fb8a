using SOTable;

namespace Thornwake.Game;

public partial class Actor
{
    // An upgradable skill's files form a grid: a column for each step of counter 0, a row for each of counter 1.
    private const int UpgradeColumns = 4;
    private const int UpgradeRows = 3;

    /// <summary>The active skills, in the order they were equipped.</summary>
    public List<EquipSkill> equipSkills { get; } = [];

    /// <summary>The two counters that upgradable skills follow.</summary>
    public int[] upgradeLevels { get; } = [0, 0];

    /// <summary>Equips an active skill at level 1, or adds a point to a passive one.</summary>
    public virtual void EquipMentSkill(int skillID)
    {
        if (datamanager.skills.GetSkillInfo(skillID) is not { } info)
        {
            Log.Error($"SkillID:{skillID} is not exist");
        }
        else if (info.type != SkillInfo.eType.ACTIVE)
        {
            passiveSkills[info.Name] = PointsIn(info.Name) + 1;
        }
        else
        {
            equipSkills.Add(new EquipSkill(info));
            RegisterAction(info.Name, info.FileName.At(0) ?? "");
        }
    }

    /// <summary>Equips a new skill, or raises one that the actor has.</summary>
    /// <param name="levelIndex">The counter that an upgradable skill takes its level from.</param>
    public virtual void EquipSkill(int id, int levelIndex)
    {
        if (FindSkill(id) is { } skill)
        {
            RaiseSkill(skill, levelIndex);
        }
        else if (datamanager.skills.GetSkillInfo(id) is { } info)
        {
            skill = new EquipSkill(info);
            equipSkills.Add(skill);
            FollowCounter(skill, levelIndex);
        }
        else
        {
            Log.Error($"SkillInfo is null:{id}");
            return;
        }

        RegisterSkillFile(skill);
    }

    /// <summary>Raises an upgrade counter, and with it every upgradable skill.</summary>
    public void RefreshEquipSkill(int levelindex)
    {
        int steps = levelindex == 0 ? UpgradeColumns : UpgradeRows;
        upgradeLevels[levelindex] = Math.Min(upgradeLevels[levelindex] + 1, steps - 1);
        foreach (var skill in equipSkills)
        {
            FollowCounter(skill, levelindex);
            RegisterSkillFile(skill);
        }
    }

    /// <summary>0 for a skill that is not equipped.</summary>
    public int GetSkillLevel(int id) => FindSkill(id)?.level ?? 0;

    /// <summary>Whether any running action was started by a skill.</summary>
    public bool isPlaySkillAction() => running.Exists(static container => container.currentSkill is not null);

    public bool isPlaySkillAction(SkillInfo info) => isAction(info.Name);

    /// <summary>The first ready skill that follows an action and reaches a target at a distance.</summary>
    public SkillInfo? getVisibleSkill(Actor target, float distance, string? currentAction)
    {
        string before = string.IsNullOrEmpty(currentAction) ? ActionNames.None : currentAction;
        foreach (var skill in equipSkills)
        {
            var info = skill.info;
            if (skill.IsReady && distance <= radius + target.radius + info.checkRange && info.prevAction == before &&
                IsInCone(target, info.checkAngle))
            {
                return info;
            }
        }

        return null;
    }

    /// <summary>The same for the first enemy nearby that any skill reaches, which becomes the target.</summary>
    public SkillInfo? getVisibleSkill(string? currentAction)
    {
        foreach (var cell in Units.GetUnitContainerList(position))
        {
            foreach (var other in cell.actors)
            {
                if (other.team != team && other.hp > 0f &&
                    getVisibleSkill(other, getDistance(other), currentAction) is { } info)
                {
                    curTarget = other;
                    return info;
                }
            }
        }

        return null;
    }

    /// <summary>The skill with the least cooldown left.</summary>
    public SkillInfo? getNearSkill() => SoonestSkill(fromRestOnly: false);

    /// <summary>Of the skills that start from rest, the first ready one, or else the one ready soonest.</summary>
    public SkillInfo? getNextSkill() =>
        equipSkills.Find(static skill => skill.IsReady && skill.info.prevAction == ActionNames.None)?.info ??
        SoonestSkill(fromRestOnly: true);

    private SkillInfo? SoonestSkill(bool fromRestOnly)
    {
        EquipSkill? soonest = null;
        foreach (var skill in equipSkills)
        {
            if ((!fromRestOnly || skill.info.prevAction == ActionNames.None) &&
                (soonest is null || skill.cooltime - skill.time < soonest.cooltime - soonest.time))
            {
                soonest = skill;
            }
        }

        return soonest?.info;
    }

    private bool IsInCone(Actor target, float degrees)
    {
        float ahead = Vector3.Dot((target.position - position).WithY(0f).Unit(), Forward);
        return MathF.Cos(degrees * 0.5f * Maths.DegreesToRadians) <= MathF.Max(ahead, -1f);
    }

    private EquipSkill? FindSkill(int id)
    {
        foreach (var skill in equipSkills)
        {
            if (skill.id == id)
            {
                return skill;
            }
        }

        return null;
    }

    private void RaiseSkill(EquipSkill skill, int levelIndex)
    {
        var info = skill.info;
        int before = skill.level;
        FollowCounter(skill, levelIndex);
        if (!info.isUpgrade)
        {
            skill.level = Math.Max(before, Math.Min(before + 1, info.FileName.Length));
        }

        if (skill.level > info.cooltime.Length)
        {
            Log.Error($"Skill Cooltime Error:{info.id}");
            skill.level = Math.Max(before, info.cooltime.Length);
        }

        skill.cooltime = info.cooltime.At(skill.level - 1);
    }

    // The counters rise apart, so the one that rose last can be the lower.
    private void FollowCounter(EquipSkill skill, int levelIndex)
    {
        if (skill.info.isUpgrade)
        {
            skill.level = Math.Max(skill.level, upgradeLevels.At(levelIndex) + 1);
        }
    }

    private void RegisterSkillFile(EquipSkill skill)
    {
        int index = skill.info.isUpgrade ? upgradeLevels[0] + UpgradeColumns * upgradeLevels[1] : skill.level - 1;
        string file = skill.info.FileName.At(index) ?? "";
        Log.Trace($"FileName:{file}");
        RegisterAction(skill.info.Name, file);
    }

    private void processSkill(float delta)
    {
        if (!isProcessSkill || hp <= 0f || Battle.disableAction || (this is not Player && isPlaySkillAction()))
        {
            return;
        }

        foreach (var skill in equipSkills)
        {
            if (skill.time <= skill.cooltime && !isAction(skill.info.Name))
            {
                skill.time += delta;
            }
        }
    }
}
