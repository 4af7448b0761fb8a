using System.Text.RegularExpressions;

namespace Thornwake.Content;

/// <summary>A pattern for source files: <c>*</c> is one name without a dot, and <c>**</c> also spans folders.</summary>
public sealed class Glob(string pattern)
{
    private readonly Regex regex = new(
        $"^{Regex.Escape(pattern).Replace(@"\*\*", "[^.]*").Replace(@"\*", "[^./]*")}$",
        RegexOptions.IgnoreCase);

    /// <summary>How much of a name the pattern spells out.</summary>
    public int Precision => pattern.Count(letter => letter != '*');

    public bool Matches(string file) => regex.IsMatch(file);
}
