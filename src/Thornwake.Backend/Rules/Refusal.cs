using System.Diagnostics.CodeAnalysis;

namespace Thornwake.Backend;

/// <summary>Ends a call that breaks a rule; whatever it had changed so far is dropped.</summary>
/// <param name="facts">Further members of the refusing result.</param>
internal sealed class Refusal(string reason, params (string Name, int Value)[] facts) : Exception(reason)
{
    public Dictionary<string, object> Result => new Dictionary<string, object> { ["success"] = false, ["fail"] = Message }
        .Concat(facts.Select(fact => KeyValuePair.Create(fact.Name, (object)fact.Value)))
        .ToDictionary();

    public static void Unless([DoesNotReturnIf(false)] bool condition, string reason)
    {
        if (!condition)
        {
            throw new Refusal(reason);
        }
    }
}
