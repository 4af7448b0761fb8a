using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Thornwake.Engine;

/// <summary>The JSON form of built resources: public fields and properties under their own names.</summary>
public static class AssetJson
{
    public static JsonSerializerOptions Options { get; } = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Converters = { new JsonStringEnumConverter() },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
    };

    /// <summary>The build leaves out what is null, so a null anywhere in a file is damage.</summary>
    public static T Read<T>(ReadOnlySpan<byte> json) =>
        HoldsNull(json) ? throw new InvalidDataException("it holds a null") : JsonSerializer.Deserialize<T>(json, Options)!;

    public static byte[] Write<T>(T value) => JsonSerializer.SerializeToUtf8Bytes(value, Options);

    private static bool HoldsNull(ReadOnlySpan<byte> json)
    {
        // Hardly any file has the word in it, even as text.
        var reader = new Utf8JsonReader(json);
        bool mayHold = json.IndexOf("null"u8) >= 0;
        while (mayHold && reader.Read())
        {
            if (reader.TokenType == JsonTokenType.Null)
            {
                return true;
            }
        }

        return false;
    }
}
