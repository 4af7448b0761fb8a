/*
 * Opens the options popup, fills it with the version, player id, sound settings and languages, and
 * applies a new language at once. The dropdown hands its choice to ChangeLanguage, which stores
 * the setting, translates the labels in place and then has the lobby compose its other texts
 * again.
 */
namespace Thornwake.Game;

// The options popup, and the change of language.
public sealed partial class lobbymode
{
    private const string OptionsWindow = "Window";

    public void SetOptionPopup()
    {
        var popup = popupPrefab = OpenDimmedPopup(Prefabs.Options);
        var window = popup.Child(OptionsWindow);
        window.SetText(OptionParts.Version, $"v{typeof(lobbymode).Assembly.GetName().Version!.ToString(3)}");
        window.SetText(OptionParts.PlayerId, Client.playerTitleID);
        SoundOptions.Bind(window);

        var languages = gamemanager.supportLanguage;
        var choice = window.Require<Dropdown>(OptionParts.Language);
        // The captions keep the order of the supported languages, so that the chosen index finds
        // its language again.
        choice.Options = [.. languages.Select(language => $"{language}".ToUpperInvariant())];
        choice.Show(Array.IndexOf(languages, gamemanager.Instance.localSettings.language));
        choice.Changed = index => ChangeLanguage(languages[index]);

        window.OnTap(OptionParts.Close, () => popupPrefab = CloseDimmedPopup(popup));
    }

    private void ChangeLanguage(SystemLanguage language)
    {
        gamemanager.Instance.localSettings.language = language;
        // Inactive labels are included, or hidden views would appear in the old language later.
        foreach (var label in gamemanager.Instance.uiroot.GetInTree<Label>(includeInactive: true))
        {
            // The text on show serves as the key; one without a translation stays as it is.
            label.Text = label.Text.HasTranslation() ? label.Text.tr() : label.Text;
        }

        // Composed texts have no translation of their own, and the nickname must not keep one.
        SortDropdown.Options = InventorySort.Captions;
        Refresh();
    }

    private static partial class Prefabs
    {
        public const string Options = "Popup/OptionPopup";
    }

    [TemplateParts(uiUtil.uiprefabPath + Prefabs.Options, OptionsWindow)]
    private static class OptionParts
    {
        public const string Version = "Version";
        public const string PlayerId = "PlayerID";
        public const string Language = "Lang";
        public const string Close = "Close";
    }
}
