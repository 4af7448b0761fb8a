/*
 * Makes small random changes to bytes, text and packed data. The public methods choose between raw
 * byte damage and damage that keeps the format readable, and Repeat chains one to three single
 * changes made by ChangeBytes or ChangeText. All choices come from one seeded Random in the order
 * of the calls, so adding, removing or moving a draw changes what existing seeds produce.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Thornwake.Bench;

/// <summary>Damages data in a few places; the seed decides where and how.</summary>
internal sealed partial class Mutator(int seed)
{
    private const int MostChanges = 3;
    private const int HeaderBytes = 64;
    private const int LongestRun = 32;

    /// <summary>
    /// Floats are kept as their bit patterns, so one table serves integer and float fields, four
    /// bytes each.
    /// </summary>
    private static readonly int[] OddWords =
    [
        0, 1, -1, 2, 127, 255, 256, 4096, 8192, short.MaxValue, ushort.MaxValue, 1 << 24, int.MaxValue, int.MinValue,
        .. new[] { float.NaN, float.PositiveInfinity, float.MaxValue, float.Epsilon, -1e9f, 1e9f, -1f, 0.5f }
            .Select(BitConverter.SingleToInt32Bits),
    ];

    /// <summary>
    /// Each entry must be valid JSON, since Replacement parses it.
    /// </summary>
    private static readonly string[] OddNumbers =
    [
        "0", "-1", "1", "2", "5", "99", "1000", "100000", "0.5", "-0.5", "1e-30", "1e9", "-1e9", "3e38", "1e400",
        "2147483647", "-2147483648", "4294967296", "9223372036854775807", "-9223372036854775808",
    ];

    private static readonly string[] OddTexts =
    [
        "", " ", "NaN", "null", "true", "none", "Korean", "../..", "{0}{9}", "\n", "\t", "\0", ":", ",", "\"", "<b>",
        "가시왕", "\u202e\u0301", "\U0001F335", new('W', 5000),
    ];

    private readonly Random random = new(seed);

    public T Pick<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    public bool OneIn(int cases) => random.Next(cases) == 0;

    /// <summary>Flips bits, plants awkward numbers, and drops, repeats and cuts off bytes.</summary>
    public byte[] Bytes(byte[] data) => Repeat(data, ChangeBytes);

    /// <summary>Mostly swaps whole words and numbers, so that the text still parses.</summary>
    public string Text(string text) => OneIn(5)
        ? Encoding.UTF8.GetString(Bytes(Encoding.UTF8.GetBytes(text)))
        : Repeat(text, ChangeText);

    /// <inheritdoc cref="Text(string)"/>
    public byte[] Text(byte[] text) => OneIn(10) ? Bytes(text) : Encoding.UTF8.GetBytes(Text(Encoding.UTF8.GetString(text)));

    /// <summary>Mostly damages what an LZMA container holds and packs it again, so that its reader is reached.</summary>
    public byte[] Packed(byte[] file) => OneIn(5) ? Bytes(file) : Lzma.Pack(Bytes(Lzma.Unpack(file, int.MaxValue)));

    /// <summary>
    /// The number comes first so that it is taken whole: "-1.5 hp" gives "-1.5", " " and "hp".
    /// </summary>
    [GeneratedRegex(@"-?\d+(\.\d+)?|\w+|\W")]
    private static partial Regex Token { get; }

    private T Repeat<T>(T data, Func<T, T> change) =>
        Enumerable.Range(0, random.Next(MostChanges) + 1).Aggregate(data, (changed, _) => change(changed));

    private byte[] ChangeBytes(byte[] data)
    {
        // There is no position to pick in empty data, and reading data[at] would fail.
        if (data is [])
        {
            return data;
        }

        // Sizes and counts gather at the start.
        int at = random.Next(OneIn(3) ? Math.Min(data.Length, HeaderBytes) : data.Length);
        // The run holds 1 to 32 bytes and stops at the end of the data.
        int end = Math.Min(at + 1 + random.Next(LongestRun), data.Length);
        // Out of 12 draws, cutting off, dropping, repeating and scrambling get one each, a random
        // byte and a flipped bit two each, and an odd word four.
        return random.Next(12) switch
        {
            0 => data[..at],
            1 => [.. data[..at], .. data[end..]],
            2 => [.. data[..end], .. data[at..]],
            3 => Overwrite(random.GetItems(data, end - at)),
            4 or 5 => Overwrite([(byte)random.Next()]),
            6 or 7 => Overwrite([(byte)(data[at] ^ (1 << random.Next(8)))]),
            _ => Overwrite(BitConverter.GetBytes(Pick(OddWords))),
        };

        // A patch may run past the end and lengthen the data: four bytes at index 9 of 10 give 13.
        byte[] Overwrite(byte[] patch) => [.. data[..at], .. patch, .. data[Math.Min(at + patch.Length, data.Length)..]];
    }

    private string ChangeText(string text)
    {
        if (OneIn(6))
        {
            var lines = text.Split('\n').ToList();
            // One line is copied and one removed, so the number of lines stays the same.
            lines.Insert(random.Next(lines.Count), Pick(lines));
            lines.RemoveAt(random.Next(lines.Count));
            return string.Join('\n', lines);
        }

        var tokens = Token.Matches(text).ToList();
        // Words that end in a digit, such as "v2", count as numbers too.
        var numbers = tokens.FindAll(token => char.IsAsciiDigit(token.Value[^1]));
        bool ofNumber = numbers.Count > 0 && OneIn(2);
        if (tokens.Count == 0)
        {
            return Pick(OddTexts);
        }

        var old = Pick(ofNumber ? numbers : tokens);
        // A third of the replacements come from the text itself, so "10 20" can become "20 20".
        string other = OneIn(3) ? Pick(ofNumber ? numbers : tokens).Value : Pick(ofNumber ? OddNumbers : OddTexts);
        return text[..old.Index] + other + text[(old.Index + old.Length)..];
    }
}
