using System.Globalization;
using System.Text.Json;

namespace Thornwake.Game;

/// <summary>A value inside a JSON message; a member that is missing or null is absent, and so are its members.</summary>
public readonly struct Reply(JsonElement element)
{
    public bool IsPresent => element.ValueKind is not (JsonValueKind.Undefined or JsonValueKind.Null);

    public JsonValueKind Kind => element.ValueKind;

    public bool IsTrue => element.ValueKind == JsonValueKind.True;

    public bool IsFalse => element.ValueKind == JsonValueKind.False;

    /// <summary>A string's content, or the JSON text of any other value.</summary>
    public string? Text =>
        element.ValueKind == JsonValueKind.String ? element.GetString() : IsPresent ? element.GetRawText() : null;

    public int? Int => Text is { } text ? Common.ParseInt(text) : null;

    public long? Long => Text is { } text ? Common.ParseLong(text) : null;

    public float? Float => Text is { } text ? Common.ParseFloat(text) : null;

    public DateTime? UtcTime => DateTimeOffset.TryParse(
        Text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var time) ? time.UtcDateTime : null;

    public IEnumerable<Reply> Elements =>
        element.ValueKind == JsonValueKind.Array ? element.EnumerateArray().Select(item => new Reply(item)) : [];

    public IEnumerable<string> Names =>
        element.ValueKind == JsonValueKind.Object ? element.EnumerateObject().Select(member => member.Name) : [];

    /// <summary>The flat text: an array's elements, or an object's keys and values in turn.</summary>
    public List<string> Pieces => [.. (Text ?? "").Split(
        ['{', '}', '[', ']', ',', '"', ':'], StringSplitOptions.RemoveEmptyEntries)];

    public Reply this[string name] =>
        element.ValueKind == JsonValueKind.Object && element.TryGetProperty(name, out var member) ? new(member) : default;

    /// <summary>Absent unless the text is well-formed JSON.</summary>
    public static Reply Parse(string? json)
    {
        try
        {
            var root = JsonElement.Parse(json ?? "");

            // Half a surrogate pair only fails when it is unescaped, so have everything unescaped once, here.
            using var nowhere = new Utf8JsonWriter(Stream.Null);
            root.WriteTo(nowhere);
            return new Reply(root);
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or ArgumentException)
        {
            return default;
        }
    }

    /// <summary>The member of an enumeration with this exact name or decimal value; null when there is none.</summary>
    public static T? ParseMember<T>(string? text)
        where T : struct, Enum => Enum.TryParse(text, out T value) && Enum.IsDefined(value) ? value : null;

    public override string ToString() => Text ?? "";
}
