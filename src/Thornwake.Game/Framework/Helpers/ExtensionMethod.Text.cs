/*
 * Builds and inspects display texts, including those with parts in pointy or square brackets.
 */
using System.Text.RegularExpressions;

namespace Thornwake.Game;

public static partial class ExtensionMethod
{
    [GeneratedRegex(@"\<([^>]*)\>")]
    private static partial Regex pointyBraceRegex { get; }

    [GeneratedRegex(@"\[([^]]*)\]")]
    private static partial Regex squareBraceRegex { get; }

    public static string repeat(this string str, int count) => string.Concat(Enumerable.Repeat(str, Math.Max(count, 0)));

    public static string getConsumesAmountString(this string str, int amount) => $"Consumes [{amount}] [{str}]";

    /// <summary>
    /// Looks only for characters from U+1E00 to U+1EFF; accented letters outside that range do not
    /// count.
    /// </summary>
    public static bool hasVietnam(this string str) => str.AsSpan().ContainsAnyInRange('\u1E00', '\u1EFF');

    /// <summary>
    /// Removing a tag between two spaces leaves a double space, hence the second replacement.
    /// </summary>
    public static string removeConditionals(this string str) =>
        str.Contains('<') ? pointyBraceRegex.Replace(str, "").Replace("  ", " ").Trim() : str;

    /// <summary>
    /// Pointy-bracket parts go first, so square brackets inside them do not count.
    /// </summary>
    public static bool hasPlaceholderParameters(this string str) => squareBraceRegex.IsMatch(str.removeConditionals());
}
