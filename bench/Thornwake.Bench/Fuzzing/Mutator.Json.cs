/*
 * Damages JSON as a parsed tree, so that most results still parse and reach the code behind the
 * parser. ChangeJson lists each value as a parent and an index, picks one, and removes it, copies
 * another over it, or asks Replacement for a new one. Replacement calls ChangeJson again for JSON
 * inside a string.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Thornwake.Bench;

// Damage that leaves JSON well-formed.
internal sealed partial class Mutator
{
    private static readonly JsonDocumentOptions Lenient = new() { CommentHandling = JsonCommentHandling.Skip };
    /// <summary>
    /// The doubled null makes it twice as likely as any other entry.
    /// </summary>
    private static readonly string[] OddValues = ["null", "null", "true", "false", "[]", "{}", "[null]", "\"\"", "7"];

    /// <summary>Mostly drops, swaps and replaces values, also those of JSON that travels inside a string.</summary>
    public string Json(string json) => OneIn(5) ? Text(json) : Repeat(json, ChangeJson);

    /// <inheritdoc cref="Json(string)"/>
    public byte[] Json(byte[] json) => OneIn(10) ? Bytes(json) : Encoding.UTF8.GetBytes(Json(Encoding.UTF8.GetString(json)));

    /// <summary>Every place that holds a value.</summary>
    private static IEnumerable<(JsonNode Parent, int Index)> Places(JsonNode? node) => Children(node)
        .SelectMany((child, index) => Places(child).Prepend((node!, index)));

    /// <summary>
    /// Object members go by position, so one index serves arrays and objects alike; null and plain
    /// values have no children.
    /// </summary>
    private static IEnumerable<JsonNode?> Children(JsonNode? node) =>
        node as JsonArray ?? (node as JsonObject)?.Select(member => member.Value) ?? [];

    private string ChangeJson(string json)
    {
        var root = JsonNode.Parse(json, documentOptions: Lenient);
        if (Places(root).ToList() is not [_, ..] places)
        {
            return Pick(OddValues);
        }

        var (parent, index) = Pick(places);
        if (OneIn(6))
        {
            (parent as JsonArray)?.RemoveAt(index);
            (parent as JsonObject)?.RemoveAt(index);
        }
        else
        {
            var (otherParent, otherIndex) = Pick(places);
            // The clone is needed because a node that already has a parent cannot be given a
            // second one.
            parent[index] = OneIn(8) ? otherParent[otherIndex]?.DeepClone() : Replacement(parent[index]);
        }

        return root!.ToJsonString();
    }

    /// <summary>
    /// The first arm ignores the old kind, so a value can change type. An array repeats its first
    /// item: [1,2] becomes [1,2,1].
    /// </summary>
    private JsonNode? Replacement(JsonNode? old) => old?.GetValueKind() switch
    {
        _ when OneIn(5) => JsonNode.Parse(Pick(OddValues)),
        JsonValueKind.Number => JsonNode.Parse(Pick(OddNumbers)),
        JsonValueKind.String when (string)old! is ['[' or '{', ..] inner && Reply.Parse(inner).IsPresent => ChangeJson(inner),
        JsonValueKind.String => ChangeText((string)old!),
        JsonValueKind.Array when old.AsArray() is [var first, ..] items =>
            new JsonArray([.. items.Append(first).Select(item => item?.DeepClone())]),
        _ => JsonNode.Parse(Pick(OddValues)),
    };
}
