/*
 * Fills the pieces that several item popups share: the heading, the grade strip, the stats with
 * their option rows, and the sample of an item not yet owned. OpenItemPopup opens a popup with its
 * heading done, and the other helpers add to it. Which helpers suit a popup follows from the
 * prefabs named above each class of paths: ShowGrade, for instance, fits the Equipment and BuyItem
 * popups but not CraftItemInfo.
 */
using SOTable;

namespace Thornwake.Game;

// What the popups of the inventory, the craft bench and the daily shop all say about an item.
public sealed partial class lobbymode
{
    /// <summary>
    /// The heading is filled before the intro plays, so the window comes in with the right name and
    /// icon. The outro clip is registered on the same player.
    /// </summary>
    private static Node OpenItemPopup(string prefab, ItemInfo record, int grade)
    {
        var popup = OpenPopup(prefab);
        ShowItemHeading(popup, record, grade);
        popup.AddPlayer<AnimationPlayerPopup>(Clips.ItemPopupIntro, Clips.ItemPopupOutro).Play(Clips.ItemPopupIntro);
        return popup;
    }

    private static void ShowItemHeading(Node popup, ItemInfo record, int grade)
    {
        popup.SetText(ItemParts.Name, record.Name.tr());
        popup.Child(ItemParts.Slot).ShowItem(record.id, grade);
    }

    private static void ShowGrade(Node popup, int grade)
    {
        // The alpha is forced to 1, so the strip is opaque whatever alpha the grade's colour
        // carries.
        popup.SetColor(GradeParts.Strip, ItemLooks.GradeColor(grade).WithAlpha(1f));
        popup.SetText(GradeParts.Name, $"{(ItemGrade)grade}");
    }

    private static void ShowStats(Node popup, ItemInfo record, int grade, int level)
    {
        popup.SetText(StatParts.MainStat, record.MainStatText(grade, level));
        // Options above the item's grade are listed as locked: at grade 2 the rows for 0 to 2 are
        // open and a row for 3 is locked.
        ItemOptionRows.Fill(popup.Child(StatParts.Options), record, grade);
    }

    /// <summary>For an item that is not owned yet: the stats of equipment, and the description of anything else.</summary>
    private static void ShowSample(Node popup, ItemInfo record, int grade)
    {
        bool isEquipment = record.Type == ItemInfo.eType.EquipMent;
        // Hides the parts of the other kind and shows none, so it counts on a popup in which both
        // sets are still visible. One that has shown equipment cannot be turned to another kind of
        // item by a second call.
        foreach (string part in isEquipment ? SampleParts.OfOthers : SampleParts.OfEquipment)
        {
            popup.SetShown(part, false);
        }

        if (isEquipment)
        {
            ShowStats(popup, record, grade, level: 0);
        }
        else
        {
            // The heading's usual name label lies under Title, which has just been hidden for such
            // an item, so the name is written again into the plain title.
            popup.SetText(SampleParts.PlainName, record.Name.tr());
            popup.SetText(SampleParts.Description, record.Description.tr());
        }
    }

    private static partial class Clips
    {
        public const string ItemPopupIntro = "EquipItemPopup_intro";
        public const string ItemPopupOutro = "EquipItemPopup_outro";
    }

    [TemplateParts(uiUtil.uiprefabPath + Prefabs.Equipment), TemplateParts(uiUtil.uiprefabPath + Prefabs.Item)]
    [TemplateParts(uiUtil.uiprefabPath + Prefabs.CraftItemInfo), TemplateParts(uiUtil.uiprefabPath + Prefabs.BuyItem)]
    private static class ItemParts
    {
        public const string Name = "Mask/Window/Name/Label";
        public const string Slot = "Mask/Window/Item";
        public const string Close = "Mask/Window/Close";
    }

    [TemplateParts(uiUtil.uiprefabPath + Prefabs.Equipment), TemplateParts(uiUtil.uiprefabPath + Prefabs.BuyItem)]
    private static class GradeParts
    {
        public const string Strip = "Mask/Window/Grade";
        public const string Name = "Mask/Window/Grade/Label";
    }

    [TemplateParts(uiUtil.uiprefabPath + Prefabs.Equipment)]
    [TemplateParts(uiUtil.uiprefabPath + Prefabs.CraftItemInfo), TemplateParts(uiUtil.uiprefabPath + Prefabs.BuyItem)]
    private static class StatParts
    {
        public const string Level = "Mask/Window/Level/Label";
        public const string MainStat = "Mask/Window/Stats/Label";
        public const string Options = "Mask/Window/Descript/Viewport/Content";
    }

    [TemplateParts(uiUtil.uiprefabPath + Prefabs.CraftItemInfo), TemplateParts(uiUtil.uiprefabPath + Prefabs.BuyItem)]
    private static class SampleParts
    {
        public const string Title = "Mask/Window/Name";
        public const string Level = "Mask/Window/Level";
        public const string Stats = "Mask/Window/Stats";
        public const string Options = "Mask/Window/Descript/Viewport";
        public const string PlainTitle = "Mask/Window/Name1";
        public const string PlainName = "Mask/Window/Name1/Label";
        public const string Description = "Mask/Window/Descript/Label";

        /// <summary>
        /// These are mostly containers, so hiding one takes its labels along. For the options it is
        /// the viewport and not the whole Descript node, because the plain description is a child
        /// of that node too and has to stay visible.
        /// </summary>
        public static readonly string[] OfEquipment = [Title, Level, Stats, Options];
        public static readonly string[] OfOthers = [PlainTitle, Description];
    }
}
