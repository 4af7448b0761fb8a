namespace Thornwake.Game;

/// <summary>A games service that can vouch for the player; it answers on the main thread.</summary>
public interface IGamesSignIn
{
    /// <summary>Signs the player in without asking anything.</summary>
    void Authenticate(Action<SignInStatus> answer);

    /// <summary>Asks for a one-time code that the account service can redeem. It must not be logged or stored.</summary>
    void RequestAuthCode(bool forceRefresh, Action<string> answer);
}

/// <summary>How a sign-in to the games service ended.</summary>
public enum SignInStatus
{
    Success,
    InternalError,
    Canceled,
}
