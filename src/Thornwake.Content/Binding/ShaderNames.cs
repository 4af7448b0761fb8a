namespace Thornwake.Content;

/// <summary>The shaders that a material can name; with any other, the graphics device fails at the first draw.</summary>
internal static class ShaderNames
{
    private const string Extension = ".glsl";

    private static readonly string[] Known =
    [
        .. typeof(ShaderNames).Assembly.GetManifestResourceNames()
            .Where(file => file.EndsWith(Extension, StringComparison.Ordinal))
            .Select(file => file[..^Extension.Length])
            .Order(StringComparer.Ordinal),
    ];

    /// <summary>The shader that a text names, spelled as the device knows it.</summary>
    public static string Find(Yaml name) => Binder.Choose(name, Known, shader => shader, "shader");
}
