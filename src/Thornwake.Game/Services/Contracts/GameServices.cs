namespace Thornwake.Game;

/// <summary>Everything the game reaches beyond its own process and devices.</summary>
public sealed record GameServices
{
    [PerRun] private static GameServices? current;

    public static GameServices Current
    {
        get => current ?? throw new InvalidOperationException("The main scene has not been loaded.");
        internal set => current = value;
    }

    public required IAccountService Account { get; init; }

    public required IGamesSignIn SignIn { get; init; }

    public required IAdNetwork Ads { get; init; }

    public required INoticeSource Notices { get; init; }

    /// <summary>Names this installation to the account service. It is asked at every sign-in, since a folder that
    /// cannot keep the name at the start may be mended before the player tries again.</summary>
    public required Func<string> DeviceId { get; init; }

    public Deployment Deployment { get; init; } = new();

    /// <summary>The calendar that daily countdowns follow.</summary>
    public TimeProvider Calendar { get; init; } = TimeProvider.System;
}
