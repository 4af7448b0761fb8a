/*
 * Converts between numbers and text in the invariant culture, so the output does not change with
 * the computer's locale.
 */
using System.Globalization;

namespace Thornwake.Game;

public static partial class ExtensionMethod
{
    /// <summary>
    /// Must stay in ascending order of Below, since Format takes the first row whose bound exceeds
    /// the number: 12,345 becomes "12.3K" and 1,234,567 becomes "1235K". The infinite bound
    /// guarantees a match, and negative amounts always fall in the first row, unshortened.
    /// </summary>
    private static readonly (double Below, double Unit, string Format, string Suffix)[] ShortForms =
    [
        (1e4, 1, "F0", ""),
        (1e6, 1e3, "F1", "K"),
        (1e7, 1e3, "F0", "K"),
        (1e9, 1e6, "F1", "M"),
        (1e10, 1e6, "F0", "M"),
        (1e12, 1e9, "F1", "B"),
        (1e13, 1e9, "F0", "B"),
        (1e15, 1e12, "F1", "T"),
        (double.PositiveInfinity, 1e12, "F0", "T"),
    ];

    /// <summary>A short text for a large amount, such as "12.3K".</summary>
    public static string Format(this long num)
    {
        var (_, unit, format, suffix) = ShortForms.First(form => num < form.Below);
        return (num / unit).ToString(format, CultureInfo.InvariantCulture) + suffix;
    }

    /// <inheritdoc cref="Format(long)"/>
    public static string Format(this int num) => Format((long)num);

    /// <summary>
    /// Only positive values get a "+"; negative ones bring their own sign, so 12.34 gives "+12.3%".
    /// </summary>
    public static string toPercentLabel(this float fl) => $"{(fl > 0f ? "+" : "")}{fl.toOneDecimalLabel()}%";

    public static string toOneDecimalLabel(this float fl) => fl.ToString("0.#", CultureInfo.InvariantCulture);

    public static int roundToInt(this float fl) => Maths.RoundToInt(fl);

    /// <summary>
    /// Drops the fraction towards zero, unlike roundToInt.
    /// </summary>
    public static int toInt(this float fl) => (int)fl;

    /// <summary>
    /// Throws on text that is no number, whereas Common.ParseInt logs it and returns 0.
    /// </summary>
    public static int toInt(this string str) => int.Parse(str, CultureInfo.InvariantCulture);

    public static float toFloat(this string str) => float.Parse(str, CultureInfo.InvariantCulture);

    public static float toDouble(this int intval) => intval;
}
