/*
 * Damages settings, deployment, notice and mail data, and drives the game with what comes out.
 * Each attempt has its own sign of refusal: a file set aside for settings, a StartupException for
 * the deployment, and a wrong number of languages for notices and mail. The data goes into shared
 * state of the host or of gamemanager.Instance before a popup opens, so that the lobby's screens
 * work with it.
 */
using System.Text;
using System.Text.Json;

namespace Thornwake.Bench;

// What differs between installations, and the texts that are sent to the player.
internal static partial class Formats
{
    private static readonly byte[] SampleSettings = Encoding.UTF8.GetBytes("""
        {"bgmVolume": 0.5, "sfxVolume": 1, "bgmMute": 0, "sfxMute": 0, "vibrate": 1, "language": 23,
         "GamePlayMode": 0, "SortInventoryIndex": 1}
        """);

    private static bool TrySettings(Subject subject, Mutator mutator)
    {
        string path = subject.Write("settings.json", mutator.Json(SampleSettings));
        var stored = new SettingsStore(path);
        // The names come from the undamaged sample, so a setting is still asked for when the
        // damaged file has lost or renamed it.
        foreach (var setting in JsonElement.Parse(SampleSettings).EnumerateObject())
        {
            Host.Current.Devices.Settings.Set(setting.Name, stored.GetFloat(setting.Name));
        }

        gamemanager.Instance.localSettings.ResetVolume();
        subject.EnterLobby().SetOptionPopup();
        subject.Step(frames: 1);

        // The verdict is read before the file is deleted, and deleting it keeps a leftover from
        // counting against a later case at the same path.
        bool wasSetAside = File.Exists(path + ".damaged");
        File.Delete(path + ".damaged");
        return !wasSetAside;
    }

    private static bool TryDeployment(Subject subject, Mutator mutator)
    {
        var sample = new Deployment { NoticeHost = "https://sheets.example.com", NoticeDocumentId = "notices" };
        string path = subject.Write(
            Deployment.FileName, mutator.Json(JsonSerializer.SerializeToUtf8Bytes(sample, JsonSerializerOptions.Web)));
        return Passes<StartupException>(() =>
        {
            // The file is read before Start is called, so a StartupException from Read ends the
            // case with no game started.
            subject.Start(deployment: Deployment.Read(path));
            GoogleAdMobController.msInstance.ShowRewardedAd(mutator.Pick(Enum.GetValues<AdReward>()));
            subject.Step();
        });
    }

    private static bool TryNoticeSheet(Subject subject, Mutator mutator)
    {
        var notices = gamemanager.Instance.noticeTokens;
        string sample = Subject.SampleText("notices" + Assets.TextExtension);
        // Entries from an earlier read would spoil the count that decides the verdict below.
        notices.Clear();
        NoticeToken.ReadSheet(mutator.Text(sample), notices);
        ShowPopup(subject, lobby => lobby.SetNoticePopup());
        return notices.Count == gamemanager.supportLanguage.Length;
    }

    private static bool TryMail(Subject subject, Mutator mutator)
    {
        string sample = subject.Game.Service.Catalog.Economy.NewAccount.WelcomeText;
        var mail = new PostData(new MailData { Message = mutator.Text(sample) });
        ShowPopup(subject, lobby =>
        {
            // This runs again for each language, so the damaged mail is in place before each
            // opening.
            gamemanager.Instance.playerInfo.postDatas[0] = mail;
            lobby.SetPostPopup();
        });
        return mail.message.Count == gamemanager.supportLanguage.Length;
    }

    /// <summary>Shows one popup in each language.</summary>
    private static void ShowPopup(Subject subject, Action<lobbymode> open)
    {
        var lobby = lobbymode.Current ?? subject.EnterLobby();
        foreach (var language in gamemanager.supportLanguage)
        {
            gamemanager.Instance.localSettings.language = language;
            open(lobby);
            subject.Step();
            // Emptying the node keeps one language's popup from piling up on the next.
            Scene.Find("uiroot/popup")!.DestroyChildren();
        }
    }
}
