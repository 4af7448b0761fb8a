/*
 * Draws one row of the talent list and opens the popup for whichever talent is tapped.
 * UpdateContent is the entry point, both when a row is bound to a level and when it is redrawn: it
 * draws each step through DrawStep, then the level ability through DrawAbility, and both use
 * DrawTalent for the icon and the state marks. Progress is read from the account's accountLevels,
 * where index 1 counts steps bought and index 2 abilities bought. The tap handlers capture the
 * values computed while drawing, so a row must be redrawn after a purchase.
 */
using SOTable;
using UI;
using StepKind = SOTable.AccountUpgradeInfo.eType;

namespace Thornwake.Game;

/// <summary>One level of the talent list: its three steps, and perhaps a level ability.</summary>
public sealed partial class UpgradeItemCell : UIRecycleViewCell<UpgradeCellData>
{
    // The account's upgrade tracks, which are also the two kinds of popup.
    private const int StepTrack = 1;
    private const int AbilityTrack = 2;

    private const string Row = lobbymode.TalentPath + "/Viewport/Content/Row";

    private int level;

    private static PlayerInfo Account => gamemanager.Instance.playerInfo;

    /// <summary>The short text of a step; null for a kind that has none.</summary>
    public static string? GetDescript(StepKind kind, float[] amounts, int index) => kind switch
    {
        StepKind.AddHp => string.Format("HP + {0}".tr(), amounts[index]),
        StepKind.AddAtk => string.Format("ATK + {0}".tr(), amounts[index]),
        StepKind.AddCriticalDmg =>
            string.Format("Critical Damage + {0}%".tr(), ItemOptionRows.Modulate(amounts[index], 100f)),
        _ => null,
    };

    public static int GetNextOffset(int offset) => offset + 1;

    public override void UpdateContent(UpgradeCellData itemData)
    {
        // Rows are reused while the list scrolls, so a popup anchored in this row would describe
        // the wrong level once the level changes. A redraw of the same level leaves it open.
        if (level != itemData.currentLevel)
        {
            lobbymode.Current?.CloseUpgradePopupOf(Node);
        }

        level = itemData.currentLevel;
        Node.SetText(Parts.Level, $"LV. {level}");
        if (datamanager.accountupgradeTable.GetAccountUpgradeInfo(level) is not { } record)
        {
            return;
        }

        for (int i = 0; i < FixedTerms.StepsPerLevel; i++)
        {
            // The step nodes are named by their index, starting at "0", and the same index reads
            // the record's arrays.
            DrawStep(Node.Child($"{i}"), record, i);
        }

        DrawAbility(Node.Child(Parts.Ability), record);
        var cover = Node.OnQuietTap(Parts.Cover, () => lobbymode.Current?.CloseUpgradePopup());
        // The cover lies over rows above the account's level: at level 4 it is active from row 5
        // upwards. Tapping it only closes the popup.
        cover.Node.Active = Account.accountLevels[0] < level;
    }

    /// <summary>
    /// The enum member's name is the key into the resource table, so renaming a member breaks its
    /// lookup.
    /// </summary>
    private static ResourceInfo? ResourceOf(Enum kind) => datamanager.upgradeResourceTable.GetResourceInfo($"{kind}");

    /// <param name="ahead">How far it lies beyond the next one to buy; below 0 once it is bought.</param>
    private static void DrawTalent(Node talent, Enum kind, int ahead)
    {
        talent.Require<Image>(TalentParts.Icon).Sprite =
            datamanager.ablityIcons.GetValueOrDefault(ResourceOf(kind)?.Icon ?? "");
        // Exactly one of the three marks is shown, chosen by the sign of ahead.
        talent.SetShown(TalentParts.Done, ahead < 0);
        talent.SetShown(TalentParts.Next, ahead == 0);
        talent.SetShown(TalentParts.Cover, ahead > 0);
    }

    private static void DrawStep(Node step, AccountUpgradeInfo record, int index)
    {
        // Steps are numbered from 0 across all levels. With three steps per level, level 4 and
        // index 1 give step 10; with 9 bought it is 1 ahead, with 10 it is next, and with 11 it is
        // done.
        int ahead = FixedTerms.StepsPerLevel * (record.level - 1) + index - Account.accountLevels[StepTrack];
        DrawTalent(step, record.ablity[index], ahead);
        step.SetText(StepParts.Summary, GetDescript(record.ablity[index], record.ablityParam, index) ?? "");
        step.SetText(StepParts.Price, string.Format("{0}GOLD".tr(), record.albityPrice[index].Format()));
        step.OnQuietTap(StepParts.Button, () => ShowStep(step, record, index, ahead));
    }

    private static void DrawAbility(Node ability, AccountUpgradeInfo record)
    {
        // Set on each drawing, because a reused row may come from a level that had an ability to
        // one that has none.
        ability.Active = record.levelablity != AccountUpgradeInfo.eLevelAbliry.NONE;
        if (ability.Active)
        {
            // Measured in levels, not purchases. If LevelsPerAbility were 5, one ability bought
            // would make level 10 the next (10 - 5 * 2 = 0) and put level 15 at 5 ahead.
            int ahead = record.level - FixedTerms.LevelsPerAbility * (Account.accountLevels[AbilityTrack] + 1);
            DrawTalent(ability, record.levelablity, ahead);
            ability.OnQuietTap("", () => ShowAbility(ability, record, ahead));
        }
    }

    [TemplateParts(lobbymode.TemplatePath, Row)]
    private static class Parts
    {
        public const string Level = "Level";
        public const string Ability = "levelItem";
        public const string Cover = "Deactive";
    }

    /// <summary>
    /// DrawTalent fills steps and the ability alike, so both kinds of node need these children.
    /// </summary>
    [TemplateParts(lobbymode.TemplatePath, Row + "/2"), TemplateParts(lobbymode.TemplatePath, Row + "/levelItem")]
    private static class TalentParts
    {
        public const string Icon = "Icon";
        public const string Done = "Done";
        public const string Next = "reddot";
        public const string Cover = "Deactive";
        public const string Anchor = "PopupPosition";
    }

    [TemplateParts(lobbymode.TemplatePath, Row + "/2")]
    private static class StepParts
    {
        public const string Button = "Button";
        public const string Summary = "Descript";
        public const string Price = "Price";
    }
}
