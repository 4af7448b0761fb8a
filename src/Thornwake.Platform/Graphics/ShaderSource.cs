using System.Text.RegularExpressions;

namespace Thornwake.Platform;

/// <summary>The embedded shaders: one file holds both stages of one, told apart by <c>#ifdef VERTEX</c>.</summary>
public static partial class ShaderSource
{
    // The names that the game asks for, where they are no names for a file.
    private static readonly Dictionary<string, string> Files = new()
    {
        ["URP/Character/Sprite-Palette"] = "sprite-upright",
        ["URP/Lit-Character"] = "sprite-preview",
        ["Urp/sprite-editor"] = "sprite-preview",
    };

    [GeneratedRegex("^#include \"(.+)\\.glsl\"", RegexOptions.Multiline)]
    private static partial Regex Include { get; }

    /// <summary>The whole text of one stage.</summary>
    /// <exception cref="InvalidOperationException">There is no such shader.</exception>
    public static string Stage(string shader, bool isVertex) =>
        (isVertex ? "#version 330 core\n#define VERTEX\n#define VARYING out\n" : "#version 330 core\n#define VARYING in\n") +
        Read(Files.GetValueOrDefault(shader, shader));

    private static string Read(string name)
    {
        using var reader = new StreamReader(typeof(ShaderSource).Assembly.GetManifestResourceStream($"{name}.glsl") ??
            throw new InvalidOperationException($"There is no shader '{name}'."));
        return Include.Replace(reader.ReadToEnd(), match => Read(match.Groups[1].Value));
    }
}
