/*
 * Opens a window that stops the battle, lists the hero's equipped skills and offers the sound
 * options. SetPause moves the status to Pause and wires the two buttons: Resume fades the window
 * and returns the status to Playing, while GoHome switches to the lobby.
 */
namespace Thornwake.Game;

// The pause window.
public sealed partial class ingameui
{
    private const string PauseTemplate = "Pause";
    private const string PauseItemTemplate = "PauseItem/EquipMentSkillItem";

    private Node? pauseMenu;

    /// <summary>Pauses the battle, unless something else has stopped it or is about to.</summary>
    public void SetPause()
    {
        // The status is tested first, so no window is loaded when the battle is not in play. A
        // failed load returns before the status changes, or the battle would stand paused with no
        // button to resume it.
        if (!Mode.IsInPlay || uiUtil.LoadPrefab(PauseTemplate) is not { } window)
        {
            return;
        }

        Mode.gameStatus = gamemode.GameStatus.Pause;
        // Kept so that Resume, or CloseWindows when the HUD is cleared, can take the window away.
        pauseMenu = window;
        ListSkills(window.Child(PauseParts.Skills));
        SoundOptions.Bind(window.Child(PauseParts.Options));
        window.OnTap(PauseParts.Resume, Resume);
        window.OnTap(PauseParts.GoHome, GoHome);
    }

    private static void ListSkills(Node list)
    {
        var template = uiUtil.LoadPrefabOnly(PauseItemTemplate);
        foreach (int id in Hero.PlayerEquipedSkills)
        {
            // A skill without a record is skipped, and so is each one when the template fails to
            // load.
            if (SkillRecord(id) is not { } skill || template?.Clone(list) is not { } item)
            {
                continue;
            }

            // The row is already in the list by now, so a missing icon costs only the picture and
            // a log entry.
            if (datamanager.ablityIcons.TryGetValue(skill.Icon, out var icon))
            {
                item.Require<Image>(PauseItemParts.Icon).Sprite = icon;
            }
            else
            {
                Log.Error("Icon is not found," + (skill.Icon == "" ? skill.Name : skill.Icon));
            }
        }
    }

    /// <summary>Leaves at once; the run is not reported, and its gains are lost.</summary>
    private static void GoHome()
    {
        gamemanager.Instance.StopBGM();
        gamemanager.Instance.setmode(gamemanager.GameMode.LobbyMode);
    }

    private void Resume()
    {
        pauseMenu = pauseMenu.FadeAway();
        gamemanager.Instance.ResumeBGM();
        Mode.gameStatus = gamemode.GameStatus.Playing;
    }

    [TemplateParts(uiUtil.uiprefabPath + PauseTemplate)]
    private static class PauseParts
    {
        public const string Skills = "Window/Scroll View/Viewport/Content";
        public const string Options = "Window/Options";
        public const string Resume = "Window/Resume";
        public const string GoHome = "Window/GoHome";
    }

    [TemplateParts(uiUtil.uiprefabPath + PauseItemTemplate)]
    private static class PauseItemParts
    {
        public const string Icon = "Icon";
    }
}
