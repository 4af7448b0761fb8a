/*
 * Decides whether an ability may be offered, applies it to the hero when taken, and supplies the
 * title and icon that present it. The hero's own skill, passive and upgrade levels are the state
 * behind all of this, so taking an ability changes what later checks and titles return. Missing
 * records are logged and then treated as not on offer or skipped.
 */
using SOTable;
using AblityType = SOTable.AblityInfo.eType;

namespace Thornwake.Game;

// Which abilities are on offer, and what taking one does.
public sealed partial class ingameui
{
    private const float MeatShare = 0.25f;

    // How often each of the weapon's two upgrades can be taken.
    private static readonly int[] UpgradeLimits = [3, 2];

    public static bool isVisibleAblity(int ablityId)
    {
        if (datamanager.ablityTable.GetAblityInfo(ablityId) is not { id: not 0, ratecout: > 0 } ablity)
        {
            return false;
        }

        // A condition settles the matter alone, whatever the type: the hero must have the
        // condition's skill, at a level below the maximum of the ability's own skill. With a
        // maximum of 5, levels 1 to 4 pass, and 0 or 5 fail. A missing skill record gives a null
        // maximum, and comparing with null is false.
        if (ablity.condition > 0)
        {
            return Hero.GetSkillLevel(ablity.condition) is > 0 and var level && level < SkillRecord(ablity.getID)?.maxlevel;
        }

        // An upgrade skill can be taken once, at level 0. For weapon upgrades, index 1 with two
        // taken gives 2 < 2, so it drops out; a levelindex other than 0 or 1 falls through to
        // true.
        return ablity.type switch
        {
            AblityType.SKILL => SkillRecord(ablity.getID) is { } skill &&
                Hero.GetSkillLevel(skill.id) < (skill.isUpgrade ? 1 : skill.maxlevel),
            AblityType.PASSIVESKILL => SkillRecord(ablity.getID) is { } skill && PassiveLevel(skill) < Hero.UsefulPoints(skill),
            AblityType.UPGRADE when ablity.levelindex is 0 or 1 =>
                Hero.upgradeLevels[ablity.levelindex] < UpgradeLimits[ablity.levelindex],
            _ => true,
        };
    }

    /// <summary>
    /// Limits are not checked here, so callers test isVisibleAblity beforehand.
    /// </summary>
    public static void InsertInventory(int AblityID)
    {
        if (AblityRecord(AblityID) is not { } ablity)
        {
            return;
        }

        if (ablity.getID > 0)
        {
            // Comes before the switch, so that a skill has been added by the time it is equipped.
            Hero.PlayerAddSkill(ablity.getID);
        }

        switch (ablity.type)
        {
            case AblityType.UPGRADE:
                Hero.RefreshEquipSkill(ablity.levelindex);
                break;
            case AblityType.SKILL:
                Hero.EquipSkill(ablity.getID, ablity.levelindex);
                break;
            case AblityType.PASSIVESKILL when SkillRecord(ablity.getID) is { } skill:
                Hero.passiveSkills[skill.Name] = PassiveLevel(skill) + 1;
                break;
            case AblityType.MEAT:
                Hero.Heal(MeatShare);
                break;
        }
    }

    private static int PassiveLevel(SkillInfo? skill) => Hero.PointsIn(skill?.Name ?? "");

    /// <summary>The ability's name, over the level that taking it would reach.</summary>
    private static string TitleOf(AblityInfo ablity)
    {
        // Counts one above the present level, so the title has to be made before InsertInventory:
        // a passive at 2 reads 3, but once taken it would read 4.
        string? level = ablity.type switch
        {
            AblityType.PASSIVESKILL => LevelText(PassiveLevel(SkillRecord(ablity.getID)) + 1),
            AblityType.SKILL => LevelText(Hero.GetSkillLevel(ablity.getID) + 1, SkillRecord(ablity.getID)?.maxlevel ?? 0),
            AblityType.UPGRADE => LevelText(Hero.upgradeLevels.At(ablity.levelindex) + 1, UpgradeLimits.At(ablity.levelindex)),
            _ => null,
        };
        return level is null ? ablity.title.tr() : $"{ablity.title.tr()}\n{level}";
    }

    private static Sprite? IconOf(AblityInfo ablity) => datamanager.ablityIcons.GetValueOrDefault(ablity.iconname);

    private static AblityInfo? AblityRecord(int id) =>
        OrLogged(datamanager.ablityTable.GetAblityInfo(id), "ablityInfo", id);

    private static SkillInfo? SkillRecord(int id) => OrLogged(datamanager.skills.GetSkillInfo(id), "SkillInfo", id);

    private static T? OrLogged<T>(T? record, string kind, int id)
    {
        if (record is null)
        {
            Log.Error($"{kind} is null,{id}");
        }

        return record;
    }
}
