using System.Runtime.InteropServices;

namespace Thornwake;

/// <summary>Keeps the details of an unhandled error in the data folder.</summary>
internal static class CrashReport
{
    /// <returns>What to tell the player: where the file is or, if it could not be written, the error itself.</returns>
    public static string Write(Exception error)
    {
        try
        {
            string file = Path.Combine(DataFolder.Open(), $"crash-{DateTime.UtcNow:yyyyMMdd-HHmmss}.txt");
            var version = typeof(CrashReport).Assembly.GetName().Version;
            File.WriteAllText(file, $"Thornwake {version} on {RuntimeInformation.OSDescription}\n\n{error}\n");
            return $"Thornwake has stopped because of an error. The details are in {file}";
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or StartupException)
        {
            return $"Thornwake has stopped because of an error.\n{error}";
        }
    }
}
