using System.Text.Json;
using System.Text.Json.Serialization;

namespace Thornwake.Backend;

/// <summary>The service's JSON: compact, with enumerations by name, and strict about what it reads back.</summary>
internal static class Wire
{
    private static readonly JsonSerializerOptions Options = new(JsonSerializerOptions.Strict)
    {
        IncludeFields = true,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    public static string Write(object value) => JsonSerializer.Serialize(value, Options);

    /// <exception cref="JsonException">The text is not one that <see cref="Write"/> gave for this type.</exception>
    public static T Read<T>(string json) => JsonSerializer.Deserialize<T>(json, Options) ?? throw new JsonException();

    /// <summary>The member with exactly this name; null when there is none.</summary>
    public static T? Named<T>(string name)
        where T : struct, Enum => Enum.GetNames<T>().Contains(name) ? Enum.Parse<T>(name) : null;
}
