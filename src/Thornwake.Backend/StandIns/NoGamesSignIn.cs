namespace Thornwake.Backend;

/// <summary>A games service that is not there, so the game signs in with its installation's id.</summary>
public sealed class NoGamesSignIn : IGamesSignIn
{
    public void Authenticate(Action<SignInStatus> answer) => answer(SignInStatus.InternalError);

    public void RequestAuthCode(bool forceRefresh, Action<string> answer) => answer("");
}
