using SOTable;

namespace Thornwake.Game;

/// <summary>An active skill that an actor holds, with its level and its cooldown; it starts out ready.</summary>
public sealed class EquipSkill(SkillInfo info)
{
    public SkillInfo info { get; } = info;

    public int id => info.id;

    public int level { get; set; } = 1;

    public float cooltime { get; set; } = info.cooltime.At(0);

    /// <summary>Seconds cooled since the skill last started.</summary>
    public float time { get; set; } = info.cooltime.At(0);

    public bool IsReady => time >= cooltime;
}
