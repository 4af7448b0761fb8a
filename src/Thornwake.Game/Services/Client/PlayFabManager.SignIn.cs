using System.Runtime.InteropServices;

namespace Thornwake.Game;

// Signing in: through the games service if it will, else by the installation's own id.
public sealed partial class PlayFabManager
{
    private const string GamesLoginSucceeded = "Login with Google Play games successful.";

    public bool isLogined { get; private set; }

    /// <summary>The player's id as the login gave it.</summary>
    public string usrplayfabId { get; private set; } = "";

    /// <summary>Signs in once more, after the player has seen why it failed; nothing happens once signed in.</summary>
    public void SignInAgain()
    {
        if (!isLogined)
        {
            SignIn();
        }
    }

    /// <summary>Shows why the account cannot be used after all, and lets a retry sign in again.</summary>
    private void SignOut(ServiceError error)
    {
        isLogined = false;
        SignInNotice.Show(error);
    }

    private void SignIn() => GameServices.Current.SignIn.Authenticate(status =>
    {
        if (status == SignInStatus.Success)
        {
            Log.Trace(GamesLoginSucceeded);
            SignInWidthGooglePlayGames();
        }
        else
        {
            Log.Trace("Login Unsuccessful");
            SingInWithDevicePlayFab();
        }
    });

    private void SignInWidthGooglePlayGames()
    {
        var services = GameServices.Current;
        services.SignIn.Authenticate(status =>
        {
            Log.Trace($"Games service sign-in: {status}");
            if (status == SignInStatus.Success)
            {
                services.SignIn.RequestAuthCode(forceRefresh: false, LogIn);
            }
            else
            {
                SingInWithDevicePlayFab();
            }
        });

        void LogIn(string code) => Send(
            AccountCall.LoginWithGooglePlayGamesServices,
            new { ServerAuthCode = code, services.Deployment.TitleId, CreateAccount = true },
            result => OnSignedIn(result, GamesLoginSucceeded),
            error =>
            {
                Log.Info($"Login with Google Play games Failed:{error}");
                SingInWithDevicePlayFab();
            });
    }

    private void SingInWithDevicePlayFab()
    {
        var services = GameServices.Current;
        Send(
            AccountCall.LoginWithAndroidDeviceID,
            new
            {
                services.Deployment.TitleId,
                AndroidDeviceId = services.DeviceId(),
                OS = RuntimeInformation.OSDescription,
                CreateAccount = true,
            },
            result => OnSignedIn(result, "Login with Android Device Success"),
            error =>
            {
                Log.Info($"Login with AndroidDeviceID Failed:{error}");
                SignInNotice.Show(error);
            });
    }

    private void OnSignedIn(Reply result, string logLine)
    {
        Log.Trace(logLine);
        isLogined = true;
        usrplayfabId = result["PlayFabId"].Text ?? "";
        SignInNotice.Hide();
    }
}
