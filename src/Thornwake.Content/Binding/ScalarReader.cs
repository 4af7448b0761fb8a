/*
 * Turns one YAML text into a primitive, enum or string value, and parses with the invariant
 * culture so that a source reads the same on any machine. Names of enum values go through
 * Binder.Choose; other texts go through Convert, and one that does not parse or fit becomes an
 * error placed at its YAML node.
 */
using System.Globalization;

namespace Thornwake.Content;

/// <summary>Reads texts, numbers, switches and enumerations; flags may be given as a list.</summary>
internal sealed class ScalarReader : ValueReader
{
    public override bool Reads(Type type) => type.IsPrimitive || type.IsEnum || type == typeof(string);

    public override object ReadValue(Yaml yaml, Type type, Binder binder)
    {
        if (type.IsEnum)
        {
            var names = type.IsDefined(typeof(FlagsAttribute), inherit: false) ? yaml.OneOrMany() : [yaml];
            var chosen = names.Select(name => Binder.Choose(name, Enum.GetNames(type), option => option, type.Name));
            // Enum.Parse combines names joined by commas, so the flags [A, B] give A | B; with no
            // name at all, "0" gives the value without flags.
            return Enum.Parse(type, string.Join(',', chosen.DefaultIfEmpty("0")));
        }

        string text = yaml.AsText();
        try
        {
            if (type != typeof(float) && type != typeof(double))
            {
                return Convert.ChangeType(text, type, CultureInfo.InvariantCulture);
            }

            double number = double.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
            // Doubles are held to the range of a float too: 1e39 parses, but turns infinite as a
            // float and is refused for both types.
            return float.IsFinite((float)number)
                ? Convert.ChangeType(number, type, CultureInfo.InvariantCulture)
                : throw new OverflowException();
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            string expected = type == typeof(bool) ? "true or false"
                : type == typeof(float) || type == typeof(double) ? "a number"
                : $"a whole number that fits {type.Name}";
            throw yaml.Error($"expected {expected}, not '{text}'");
        }
    }
}
