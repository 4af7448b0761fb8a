/*
 * Sorts the tokens of a line into three stores by how they look, and hands them out on request.
 * Reading removes a token, so a parser takes what it knows and calls Finish last, which refuses
 * the rest. Words and groups keep their order among themselves, but not relative to each other.
 */
using System.Globalization;

namespace Thornwake.Content;

/// <summary>One line of a rig: words, groups of numbers such as <c>0,8,2</c>, and <c>name=value</c> options.</summary>
internal sealed class Phrase
{
    private readonly List<string> words = [];
    private readonly Queue<float[]> groups = [];
    private readonly Dictionary<string, string> options = [];

    public Phrase(string text)
    {
        foreach (string token in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // A name given twice keeps its last value.
            if (token.Split('=') is [var name, var value])
            {
                options[name] = value;
            }
            else if (char.IsLetter(token[0]))
            {
                words.Add(token);
            }
            else
            {
                groups.Enqueue(ParseNumbers(token));
            }
        }
    }

    /// <summary>
    /// Takes the first word left, so a flag that may stand before it must be read first.
    /// </summary>
    public string Word(string meaning)
    {
        string word = words.FirstOrDefault() ?? throw new FormatException($"{meaning} is missing");
        words.RemoveAt(0);
        return word;
    }

    /// <summary>
    /// Removes one occurrence; a flag written twice leaves the other for Finish to refuse.
    /// </summary>
    public bool Flag(string name) => words.Remove(name);

    public string? Text(string name) => options.Remove(name, out string? value) ? value : null;

    public float Number(string name, float fallback) =>
        Text(name) is { } value ? Widen(ParseNumbers(value), 1)[0] : fallback;

    public Vector3 Vector(string name, Vector3 fallback = default) =>
        Text(name) is { } value ? new Vector3(Widen(ParseNumbers(value), 3)) : fallback;

    /// <summary>The next group, of <paramref name="size"/> numbers; a lone number stands for all of them.</summary>
    public Vector4 Next(int size)
    {
        if (!groups.TryDequeue(out float[]? group))
        {
            throw new FormatException($"a group of {size} numbers is missing");
        }

        // The constructor reads the first four values, so the zeros fill whatever a short group
        // lacks: 3,4 becomes 3,4,0,0.
        return new Vector4([.. Widen(group, size), 0f, 0f, 0f]);
    }

    /// <summary>
    /// Empties the queue, so groups with a fixed place must be read before. Asking at least atLeast
    /// times lets Next report a missing group.
    /// </summary>
    public Vector4[] Rest(int size, int atLeast) =>
        [.. Enumerable.Range(0, Math.Max(groups.Count, atLeast)).Select(_ => Next(size))];

    /// <summary>Refuses whatever was not read.</summary>
    public void Finish()
    {
        var unread = words.Concat(options.Keys).Concat(groups.Select(group => string.Join(',', group)));
        if (unread.FirstOrDefault() is { } token)
        {
            throw new FormatException($"'{token}' means nothing here");
        }
    }

    private static float[] ParseNumbers(string token) =>
        [.. token.Split(',').Select(number => float.Parse(number, NumberStyles.Float, CultureInfo.InvariantCulture))];

    private static float[] Widen(float[] group, int size) =>
        group.Length == size ? group
        : group.Length == 1 ? [.. Enumerable.Repeat(group[0], size)]
        : throw new FormatException($"'{string.Join(',', group)}' should be {size} numbers");
}
