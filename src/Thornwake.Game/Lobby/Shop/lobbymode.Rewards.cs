/*
 * Shows gains in two ways: OnGetItem lists rewards as slots in a popup, and OnGetCurrency sends
 * icons flying from a short-lived popup to the matching icon in the top bar. AddRewardSlots builds
 * the slots for OnGetItem and also for the ten-chest summary, and ShowGoods decides what a slot
 * displays. None of this changes the account; it only displays what it is given.
 */
namespace Thornwake.Game;

// Showing what was gained: items in slots, and currencies as icons that fly to the top bar.
public sealed partial class lobbymode
{
    // Seconds.
    private const float SlotInterval = 0.25f;
    private const float CurrencyPopupLife = 2f;

    // However large the gain, more icons than this could not be told apart.
    private const int MostFlyingIcons = 100;

    /// <summary>
    /// Leads from the name of a currency, which is also the name of its node in the popup, to the
    /// icon its copies fly to. A new currency needs an entry here, or OnGetCurrency throws on the
    /// lookup.
    /// </summary>
    private static readonly IReadOnlyDictionary<string, string> currencyPath = new Dictionary<string, string>
    {
        [GetCurrencyParts.Gem] = Parts.GemIcon,
        [GetCurrencyParts.Coin] = Parts.GoldIcon,
        [GetCurrencyParts.Energy] = Parts.EnergyIcon,
    };

    public void OnGetItem(List<RewardItem> items)
    {
        // It dims the screen itself, since it may arrive over another popup, whose dimmer it must leave alone.
        var popup = OpenPopup(Prefabs.GetItems);
        popup.SetShown(GetItemsParts.Hint, false);
        popup.OnTap(GetItemsParts.Close, () => popup.FadeAway());
        popup.AddPlayer<AnimationPlayerGetItemPopup>(Clips.GetItems).Play(Clips.GetItems);
        AddRewardSlots(popup.Child(GetItemsParts.Slots), items);
    }

    public void OnGetCurrency(string Type, int count)
    {
        var popup = OpenPopup(Prefabs.GetCurrency);
        // The popup has no close button bound here; it removes itself when this time is up, along
        // with the icons cloned into it.
        popup.Destroy(CurrencyPopupLife);
        gamemanager.Instance.PlayOneShot(UiSounds.Purchase);

        // Only the number of icons is limited, not the gain: 500 coins fly as 100 icons. Zero or
        // less gives no icons and hides the group, though the sound still plays.
        count = Math.Clamp(count, 0, MostFlyingIcons);
        var icons = popup.Child(Type);
        icons.Active = count > 0;
        var first = icons.Children[0];
        // Counts down so that the first icon is handled last. It is the model for the clones and
        // must not have a mover of its own while it is still being copied.
        for (int k = count - 1; k >= 0; k--)
        {
            var icon = k == 0 ? first : first.Clone(icons);
            icon.Name = $"{k}";
            // The icons set out evenly around a circle: with 4 of them the angles are 270, 180, 90
            // and 0 degrees. A single icon gets no sideways direction.
            var direction = count == 1 ? Vector3.Zero : Rotations.Euler(0f, k * 360f / count, 0f).Rotate(-Vector3.UnitX);
            icon.Add<ItemMover>().Init(lobby.Child(currencyPath[Type]), direction);
        }
    }

    private static void AddRewardSlots(Node content, List<RewardItem> rewards)
    {
        foreach (var (k, reward) in rewards.Index())
        {
            var slot = AddRow(Prefabs.RewardSlot, content);
            ShowGoods(slot, reward.type, reward.itemID, reward.grade);
            // Items show no number; currencies and keys do.
            slot.SetText(GoodsParts.Count, $"{reward.count}").Node.Active = reward.type != RewardItem.RewardType.Item;

            // The clip grows it when its turn comes.
            slot.LocalScale = new(0f, 0f, 1f);
            // The delay grows with the position, so the slots appear one after another: the first
            // at once, the fifth after 4 × 0.25 = 1 second.
            slot.AddPlayer<AnimationPlayer>(Clips.RewardSlot).Play(Clips.RewardSlot, k * SlotInterval);
        }
    }

    /// <summary>A slot has a child for each kind of goods but items, named after the kind.</summary>
    private static void ShowGoods(Node slot, RewardItem.RewardType type, int itemID, ItemGrade grade)
    {
        if (type == RewardItem.RewardType.Item)
        {
            // Only the matching part is shown and no other is hidden, so the slot should be a
            // fresh one.
            slot.ShowItem(itemID, (int)grade);
        }
        else
        {
            Log.Trace($"RewardType:{type}");
            // The node's name is the enum member's name. Renaming a member without its node in the
            // template would break this lookup.
            slot.SetShown($"{type}", true);
        }
    }

    private static partial class Prefabs
    {
        public const string GetItems = "Popup/GetItemsPopup";
        public const string GetCurrency = "Popup/GetCurrencyPopup";
        public const string RewardSlot = "RewardItem/slot";
    }

    private static partial class Clips
    {
        public const string GetItems = "getitempopup_intro";
        public const string RewardSlot = "rewardslot";
    }

    private static partial class Parts
    {
        public const string GemIcon = "Top/Gem/Info/Gem";
        public const string GoldIcon = "Top/Gold/gauge (1)/icon";
        public const string EnergyIcon = "Top/Energy/Info/icon";
    }

    [TemplateParts(uiUtil.uiprefabPath + Prefabs.GetItems)]
    internal static class GetItemsParts
    {
        public const string Slots = "Result/Content";
        public const string Hint = "TapToGet";
        public const string Close = "Close";
    }

    [TemplateParts(uiUtil.uiprefabPath + Prefabs.GetCurrency)]
    private static class GetCurrencyParts
    {
        public const string Gem = "Gem";
        public const string Coin = "Coin";
        public const string Energy = "Energy";
    }

    [TemplateParts(uiUtil.uiprefabPath + Prefabs.RewardSlot), TemplateParts(uiUtil.uiprefabPath + Prefabs.MailSlot)]
    private static class GoodsParts
    {
        /// <summary>
        /// Taken from the enum with nameof, so these paths follow the same names ShowGoods builds
        /// at run time.
        /// </summary>
        public const string Gold = nameof(RewardItem.RewardType.Gold);
        public const string Gem = nameof(RewardItem.RewardType.Gem);
        public const string NormalKey = nameof(RewardItem.RewardType.NormalKey);
        public const string EpicKey = nameof(RewardItem.RewardType.EpicKey);
        public const string Frame = ItemLooks.SlotParts.Frame;
        public const string Icon = ItemLooks.SlotParts.Icon;
        public const string Count = "Num";
    }
}
