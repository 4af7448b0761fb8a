namespace Thornwake.Backend;

/// <summary>What an <see cref="AccountService"/> depends on besides its content and its file.</summary>
public sealed record AccountServiceOptions
{
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Makes ids, chests and offers repeatable.</summary>
    public int? Seed { get; init; }

    /// <summary>Whether a commit waits for the disk. Without that it survives a kill, but not a power cut.</summary>
    public bool WaitsForDisk { get; init; } = true;

    /// <summary>Asks the games service whose one-time code this is; null for one that it does not vouch for.</summary>
    public Func<string, string?> RedeemAuthCode { get; init; } = _ => null;
}
