using System.Text.Json;

namespace Thornwake.Game;

/// <summary>Reads and writes an array as the member "Items" of a JSON object.</summary>
public static class JsonHelper
{
    private static readonly JsonSerializerOptions Pretty = new(AssetJson.Options) { WriteIndented = true };

    public static T[]? FromJson<T>(string json) => JsonSerializer.Deserialize<Wrapper<T>>(json, AssetJson.Options)?.Items;

    public static string ToJson<T>(T[] array, bool prettyPrint = false) =>
        JsonSerializer.Serialize(new Wrapper<T>(array), prettyPrint ? Pretty : AssetJson.Options);

    private sealed record Wrapper<T>(T[]? Items);
}
