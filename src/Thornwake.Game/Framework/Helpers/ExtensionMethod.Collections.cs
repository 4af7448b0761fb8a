/*
 * Adds helpers for arrays, maps and lists, among them random picks and shuffles. Most random
 * helpers draw on the game's Rng, while the overload that takes a Random uses the caller's
 * generator and reorders the caller's list.
 */
namespace Thornwake.Game;

public static partial class ExtensionMethod
{
    /// <summary>The entry of a per-level or per-grade array, with the index clamped; the default when it is empty.</summary>
    public static T? At<T>(this T[] values, int index) =>
        values.Length == 0 ? default : values[Math.Clamp(index, 0, values.Length - 1)];

    public static bool isDefault<T>(this T value) => EqualityComparer<T>.Default.Equals(value, default);

    public static bool isEmpty<TKey, TValue>(this IDictionary<TKey, TValue>? map) => map is null or { Count: 0 };

    /// <summary>
    /// Changes the receiving map itself, overwriting keys it already has, and returns that same map
    /// for chaining.
    /// </summary>
    public static IDictionary<TKey, TValue> putAll<TKey, TValue>(
        this IDictionary<TKey, TValue> map, IDictionary<TKey, TValue> add)
    {
        foreach (var (key, value) in add)
        {
            map[key] = value;
        }

        return map;
    }

    public static T? random<T>(this IList<T> list) => list.Count == 0 ? default : list[Rng.Range(0, list.Count)];

    /// <summary>Shuffles the list in place and gives its first element.</summary>
    public static T random<T>(this IList<T> list, Random rng)
    {
        // Each pass swaps a random element from the first n into position n - 1, which later
        // passes leave alone.
        for (int n = list.Count; n > 1; n--)
        {
            int k = rng.Next(n);
            (list[k], list[n - 1]) = (list[n - 1], list[k]);
        }

        return list[0];
    }

    /// <summary>
    /// Picks in proportion to weight, which need not sum to 1: weights 1 and 3 reach 0.25 and then
    /// 1, so a roll of 0.5 picks the second element.
    /// </summary>
    public static T randomWeighted<T>(this IList<T> list, IList<float> weights)
    {
        if (list.Count == 0)
        {
            Log.Error("Empty list.");
        }

        if (weights.Count != list.Count)
        {
            Log.Error("Weights size does not match this list size.");
        }

        float total = weights.Sum();
        float roll = Rng.Value;
        float reached = 0f;
        for (int i = 0; i < weights.Count && i < list.Count; i++)
        {
            reached += weights[i] / total;
            if (roll <= reached)
            {
                return list[i];
            }
        }

        // Reached when rounding leaves the running sum just under the roll, or when all weights
        // are 0 and the divisions give NaN.
        return list[^1];
    }

    /// <summary>
    /// Builds a new list; the source keeps its order.
    /// </summary>
    public static List<T> shuffled<T>(this IEnumerable<T> list) => [.. list.OrderBy(_ => Rng.Value)];
}
