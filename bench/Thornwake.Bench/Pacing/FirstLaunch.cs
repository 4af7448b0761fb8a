using System.Diagnostics;

namespace Thornwake.Bench;

/// <summary>Runs this program again as it would be on a first launch: with empty shader caches of its own.</summary>
/// <remarks>The game keeps no shaders itself; the driver keeps what it compiles in a cache folder per user.</remarks>
internal static class FirstLaunch
{
    private const string CacheVariable = "XDG_CACHE_HOME";
    private const string Marker = "THORNWAKE_FIRST_LAUNCH";

    // Either would be used in place of the folder in the user's cache folder; the second is the older name.
    private static readonly string[] DriverCacheVariables = ["MESA_SHADER_CACHE_DIR", "MESA_GLSL_CACHE_DIR"];

    /// <summary>Whether this process is the copy that <see cref="Relaunch"/> started.</summary>
    public static bool IsThis => Environment.GetEnvironmentVariable(Marker) is not null;

    /// <summary>Runs this command again in a new process, whose output is this one's, and waits for it.</summary>
    /// <returns>Its exit code.</returns>
    public static int Relaunch()
    {
        var caches = Directory.CreateTempSubdirectory("thornwake-caches-");
        try
        {
            var start = new ProcessStartInfo(BenchCommand.ProgramPath, Environment.GetCommandLineArgs()[1..]);
            start.Environment[CacheVariable] = caches.FullName;
            foreach (string variable in DriverCacheVariables)
            {
                start.Environment.Remove(variable);
            }

            start.Environment[Marker] = "1";
            using var copy = Process.Start(start)!;
            copy.WaitForExit();
            return copy.ExitCode;
        }
        finally
        {
            caches.Delete(recursive: true);
        }
    }
}
