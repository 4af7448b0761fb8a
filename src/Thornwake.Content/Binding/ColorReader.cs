/*
 * Splits the text at its first slash, resolves the front part by name or as hex digits, and lets a
 * number behind the slash multiply the alpha.
 */
namespace Thornwake.Content;

/// <summary>Reads "rrggbb", "rrggbbaa", white, black or clear; "colour/0.5" scales the alpha.</summary>
internal sealed class ColorReader : ValueReader<Color>
{
    protected override Color Read(Yaml yaml, Binder binder)
    {
        string[] parts = yaml.AsText().Split('/', 2, StringSplitOptions.TrimEntries);
        var color = parts[0] switch
        {
            "white" => Color.White,
            "black" => Color.Black,
            "clear" => Color.Clear,
            _ when Color.TryParse(parts[0], out var parsed) => parsed,
            _ => throw yaml.Error($"expected a colour such as ff8800 or ff880080 (without '#'), not '{parts[0]}'"),
        };
        // With ff880080/0.5 an alpha of about 0.5 becomes 0.25; the factor carries the whole
        // text's place for errors.
        return parts is [_, var alpha]
            ? color.WithAlpha(color.A * binder.Bind<float>(new YamlText(yaml.At, alpha)))
            : color;
    }
}
