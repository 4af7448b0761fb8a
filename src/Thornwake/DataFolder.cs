using static System.Environment;

namespace Thornwake;

/// <summary>Where the player's files live: in the user's data folder, or wherever THORNWAKE_DATA says.</summary>
internal static class DataFolder
{
    public static string Location => GetEnvironmentVariable("THORNWAKE_DATA") is { Length: > 0 } chosen
        ? Path.GetFullPath(chosen)
        : Path.Combine(GetFolderPath(SpecialFolder.LocalApplicationData, SpecialFolderOption.DoNotVerify), "Thornwake");

    /// <summary>Creates the folder if need be.</summary>
    /// <exception cref="StartupException">It cannot be created.</exception>
    public static string Open()
    {
        try
        {
            return Directory.CreateDirectory(Location).FullName;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"Thornwake cannot keep its files in {Location}: {error.Message}");
        }
    }
}
