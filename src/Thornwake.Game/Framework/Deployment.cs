using System.Text.Json;

namespace Thornwake.Game;

/// <summary>What differs between installations; read from a commented file beside the executable.</summary>
public sealed record Deployment
{
    public const string FileName = "deployment.jsonc";

    private static readonly JsonSerializerOptions Commented = new(JsonSerializerDefaults.Web)
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        RespectNullableAnnotations = true,
    };

    /// <summary>Names the game to the account service.</summary>
    public string TitleId { get; init; } = "thornwake";

    /// <summary>By reward type, 0 to 7.</summary>
    public string[] AdUnitIds { get; init; } = [.. Enumerable.Range(0, 8).Select(type => $"reward-{type}")];

    /// <summary>The spreadsheet service's address; empty for the notices that ship with the game.</summary>
    public string NoticeHost { get; init; } = "";

    public string NoticeDocumentId { get; init; } = "";

    /// <summary>The defaults when there is no such file.</summary>
    /// <exception cref="StartupException">The file cannot be understood.</exception>
    public static Deployment Read(string path)
    {
        try
        {
            return (File.Exists(path) ? JsonSerializer.Deserialize<Deployment>(File.ReadAllText(path), Commented) : null)
                ?? new();
        }
        catch (JsonException error)
        {
            throw new StartupException($"{path} cannot be read: {error.Message}");
        }
    }
}
