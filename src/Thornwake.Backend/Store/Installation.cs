namespace Thornwake.Backend;

/// <summary>The account's files in the player's data folder.</summary>
public sealed class Installation(string folder)
{
    // Bytes: far more than any spelling of an id, with room for whatever an editor adds.
    private const int LargestIdFile = 4096;

    public string StorePath => Path.Combine(folder, "account.db");

    private string IdPath => Path.Combine(folder, "device-id");

    /// <summary>The random id that this installation signs in with, made on first use.</summary>
    public string DeviceId()
    {
        if (ReadId() is { } known)
        {
            return known;
        }

        try
        {
            // The store's lock keeps two first starts from making two ids. A login of the account played last stands
            // in for a lost file, so that a store which was copied on its own still opens the account that sign-in
            // would join.
            using var store = new AccountStore(StorePath, waitsForDisk: true);
            return store.Transact(() => ReadId() ?? WriteId(store.LastPlayedLogin(LoginKind.Device) ?? NewId()));
        }
        catch (StoreFailure)
        {
            // Without an id the login is turned down, for the reason that the store then gives.
            return "";
        }
    }

    private static string NewId() => Guid.NewGuid().ToString();

    private string? ReadId()
    {
        try
        {
            // One id in any of its spellings, braces and capitals included, is one installation.
            return PlayerFile.Read(IdPath, LargestIdFile) is { } bytes &&
                Guid.TryParse(System.Text.Encoding.UTF8.GetString(bytes).Trim(), out var id) ? $"{id}" : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private string WriteId(string id)
    {
        AtomicFile.Write(IdPath, System.Text.Encoding.UTF8.GetBytes(id));
        return id;
    }
}
