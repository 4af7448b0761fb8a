namespace Thornwake.Game;

/// <summary>The service that keeps the player's account: JSON goes in and JSON comes out.</summary>
public interface IAccountService
{
    /// <summary>Sends a request without waiting; <paramref name="answer"/> runs once, on any thread.</summary>
    void Send(AccountCall call, string request, Action<ServiceAnswer> answer);
}

/// <summary>The calls of the account service.</summary>
public enum AccountCall
{
    LoginWithGooglePlayGamesServices,
    LoginWithAndroidDeviceID,
    ExecuteCloudScript,
    GetUserInventory,
    GetUserData,
    UpdateUserData,
    UpdateUserTitleDisplayName,
}

/// <summary>What a call came to: a JSON body or an error.</summary>
public readonly record struct ServiceAnswer(string? Body, ServiceError? Error = null)
{
    public static ServiceAnswer Failed(string message, string detail = "") => new(null, new(message, detail));
}

/// <summary>Why a call could not be served: an English sentence, and what is never translated, such as a path.</summary>
public sealed record ServiceError(string Message, string Detail = "")
{
    /// <summary>The account itself cannot be used, so no later call will fare better.</summary>
    public bool IsLasting { get; init; }

    /// <summary>The game's own files are at fault, not the account; the detail names the one that failed.</summary>
    public bool IsContent { get; init; }

    /// <summary>The store could not serve the call; the detail is its path.</summary>
    public bool IsStore { get; init; }

    /// <summary>A heading in English that names what failed; empty where the failure has none of its own.</summary>
    public string Title { get; init; } = "";

    public override string ToString() => $"{Message} {Detail}".TrimEnd();
}
