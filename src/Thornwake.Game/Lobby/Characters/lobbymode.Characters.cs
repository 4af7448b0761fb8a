/*
 * Fills the equipment page with the figures of the hero in use, and runs the popup in which the
 * player browses the account's heroes. OnClickCharacterButton opens it and builds one row per
 * account slot; choosing a row redraws the panel through InitPlayerInfoPopup, while
 * RefreshChracterPopup redraws rows and panel together. A non-null CharacterPopup marks the popup
 * as open, and Back clears it. Rows are matched to heroes by position alone, so list order and
 * account order must agree.
 */
namespace Thornwake.Game;

// The hero's figures on the equipment page, and the character popup with its list.
public sealed partial class lobbymode
{
    // The slot that the popup shows, which need not be the one in use.
    private int selectedCharacter;

    /// <summary>The redraw of the character popup, while it is open.</summary>
    public Action? CharacterPopup { get; private set; }

    /// <summary>The token that unlocks and upgrades a character.</summary>
    public static SOTable.ItemInfo? GetItemInfoFromCharacter(int id) =>
        datamanager.itemTable.GetItemInfoAll().Values.FirstOrDefault(item => item.TargetCharacter == id);

    /// <summary>
    /// Attack and health are rounded down. With no hero found for the selection the page stays as
    /// it was; with no record for the hero, only the name and the preview do.
    /// </summary>
    public void RefreshCharacter()
    {
        if (Account.GetCharacterInfo(Account.GetSelectedCharacterID()) is not { } hero)
        {
            return;
        }

        lobby.SetText(Parts.Attack, $"{Maths.FloorToInt(Account.GetAttack(hero.id, hero.level))}");
        lobby.SetText(Parts.Hp, $"{Maths.FloorToInt(Account.GetHp(hero.id, hero.level))}");
        if (datamanager.characters.GetCharacterInfo(hero.id) is { } record)
        {
            lobby.SetText(Parts.HeroName, $"Lv.{hero.level} {record.Name.tr()}");
            PreviewCharacter(record);
        }
    }

    public void OnClickCharacterButton()
    {
        var popup = popupPrefab = OpenPopup(Prefabs.Characters);
        ShowPreviewIn(popup);
        avartaAngleIndex = 1;
        // A negative index becomes slot 0, so that the list opens with its first row marked.
        selectedCharacter = Math.Max(Account.GetSelectedCharacterIndex(), 0);
        foreach (int slot in Enumerable.Range(0, Account.characters.Length))
        {
            var row = AddRow(Prefabs.CharacterRow, popup.Child(CharacterParts.List));
            row.Name = $"{slot}";
            // Each pass of the loop has its own slot, so a row keeps its number; the choice is
            // stored before the panel is drawn.
            row.OnChosen("", () => InitPlayerInfoPopup(selectedCharacter = slot));
        }

        // Set before the first draw, which takes null for a closed popup and would redraw the
        // equipment page instead.
        CharacterPopup = RefreshChracterPopup;
        RefreshChracterPopup();
        popup.OnTap(CharacterParts.Back, () =>
        {
            (avartaAngleIndex, CharacterPopup, popupPrefab) = (0, null, CloseDimmedPopup(popup));
            // Browsing may have left another hero in the preview, so the one in use is put back.
            RefreshCharacter();
        });
    }

    public void RefreshChracterPopup()
    {
        if (CharacterPopup is null || popupPrefab is not { } popup)
        {
            // The popup was closed before the choice of a hero was answered.
            RefreshCharacter();
            return;
        }

        foreach (var (slot, row) in popup.Child(CharacterParts.List).Children.Index())
        {
            DrawCharacterRow(row, Account.characters[slot]);
            row.Require<Toggle>().Show(slot == selectedCharacter);
        }

        InitPlayerInfoPopup(selectedCharacter);
    }

    private static void DrawCharacterRow(Node row, CharacterInfo hero)
    {
        // Drawn before the record is looked up, so a hero without one still shows whether it is
        // locked.
        row.SetShown(CharacterRowParts.Lock, hero.level <= 0);
        if (datamanager.characters.GetCharacterInfo(hero.id) is not { } record)
        {
            return;
        }

        row.SetText(CharacterRowParts.Name, record.Name.tr());
        if (datamanager.characterIcons.TryGetValue(record.FileName, out var portrait))
        {
            row.Require<Image>(CharacterRowParts.Icon).Sprite = portrait;
        }
        else
        {
            // A missing portrait is only logged, and the row keeps the picture it had.
            Log.Info("CharacterIcon:" + record.FileName);
        }
    }

    private static partial class Prefabs
    {
        public const string Characters = "Popup/CharacterPopup";
        public const string CharacterRow = "Popup/CharacterSelectItem/CharacterSelectItem";
    }

    private static partial class Parts
    {
        public const string Attack = EquipMents + "/Character/Top/Atk/Label";
        public const string Hp = EquipMents + "/Character/Top/Hp/Label";
        public const string HeroName = EquipMents + "/Character/Bottom/Name";
    }

    [TemplateParts(uiUtil.uiprefabPath + Prefabs.Characters)]
    private static partial class CharacterParts
    {
        public const string List = "Inventory/Viewport/Content";
        public const string Back = "Bottom/Back";
    }

    [TemplateParts(uiUtil.uiprefabPath + Prefabs.CharacterRow)]
    private static class CharacterRowParts
    {
        public const string Icon = "Icon";
        public const string Name = "Name/Label";
        public const string Lock = "Lock";
    }
}
