namespace Thornwake.Authoring;

/// <summary>Where the tools look for a file that is given by its name alone.</summary>
public static class AuthoringFolder
{
    /// <summary>The application's data folder; sheet descriptions lie beside it.</summary>
    [field: PerRun(".")]
    public static string Data { get; set; } = ".";
}
