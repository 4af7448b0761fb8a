/*
 * Keeps its counts sorted by name in ordinal order; an unknown name reads as 0, and adding 0 is
 * enough to list it.
 */
namespace Thornwake.Bench;

/// <summary>How often each named thing has happened.</summary>
internal sealed class Tally
{
    private readonly SortedDictionary<string, int> counts = new(StringComparer.Ordinal);

    public IEnumerable<KeyValuePair<string, int>> All => counts;

    public int this[string name] => counts.GetValueOrDefault(name);

    public void Add(string name, int count = 1) => counts[name] = this[name] + count;
}
