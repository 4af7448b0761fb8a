namespace Thornwake.Game;

/// <summary>The fields of one line of a wave script, read from left to right.</summary>
/// <param name="onBadNumber">Hears of each field that should be a number and counts as 0 instead.</param>
public sealed class WaveFields(string[] fields, Action<string> onBadNumber)
{
    private int next;

    public int Count => fields.Length;

    public bool HasMore => next < fields.Length;

    public bool NextIsNumber => HasMore && TryParse(fields[next], out float _);

    /// <exception cref="FormatException">The line has ended.</exception>
    public string Text() => HasMore ? fields[next++] : throw new FormatException("the line lacks a field");

    public int Int() => Number<int>();

    public float Float() => Number<float>();

    /// <exception cref="FormatException">The number lies outside the bounds.</exception>
    public T Within<T>(T least, T most)
        where T : struct, INumber<T> => Number<T>() is var value && value >= least && value <= most
        ? value
        : throw new FormatException($"{value} is not between {least} and {most}");

    public int[] Ints(int count) => [.. Enumerable.Range(0, Math.Clamp(count, 0, Count)).Select(_ => Int())];

    /// <exception cref="FormatException">The field names no member.</exception>
    public T Name<T>()
        where T : struct, Enum
    {
        string name = Text().Trim();
        return Enum.IsDefined(typeof(T), name)
            ? Enum.Parse<T>(name)
            : throw new FormatException($"'{name}' is none of {string.Join(", ", Enum.GetNames<T>())}");
    }

    private static bool TryParse<T>(string text, out T value)
        where T : struct, INumber<T> => T.TryParse(text, Common.usCultureInfo, out value) && T.IsFinite(value);

    private T Number<T>()
        where T : struct, INumber<T>
    {
        string text = Text();
        if (TryParse(text, out T value))
        {
            return value;
        }

        onBadNumber(text);
        return T.Zero;
    }
}
