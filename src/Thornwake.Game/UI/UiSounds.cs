/*
 * Holds resource names as constants, so that callers such as PopupEase can hand one to PlayOneShot
 * without spelling it; a value has to change together with the resource it names.
 */
namespace Thornwake.Game;

/// <summary>The sounds that the interface's code plays.</summary>
[ResourceNames(gamemanager.EffectsFolder)]
public static class UiSounds
{
    public const string Button = "Ui_Button";
    public const string Menu = "Ui_Menu";
    public const string Slide = "Ui_Slide";
    public const string PopupOpen = "popup_open";
    public const string PopupClose = "popup_close";
    public const string Equip = "equip";
    public const string Error = "ui_error";
    public const string Purchase = "purchase";
    public const string Reward = "reward";
    public const string Upgrade = "upgrade";
    public const string Forge = "Forge_Success";
}
