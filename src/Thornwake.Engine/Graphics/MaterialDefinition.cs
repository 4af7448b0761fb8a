namespace Thornwake.Engine;

/// <summary>A material as it is authored; its JSON is the built file.</summary>
public sealed class MaterialDefinition
{
    public string Shader { get; set; } = Material.UnlitShader;

    public Blend Blend { get; set; }

    public Cull Cull { get; set; }

    public bool DepthTest { get; set; } = true;

    /// <summary>Unless given, only an opaque material writes depth.</summary>
    public bool? DepthWrite { get; set; }

    /// <inheritdoc cref="Material.Behind"/>
    public bool Behind { get; set; }

    /// <summary>Unless given, solid for an opaque material and transparent for any other.</summary>
    public int? Order { get; set; }

    public Dictionary<string, float> Floats { get; set; } = [];

    public Dictionary<string, Color> Colors { get; set; } = [];

    /// <summary>Resource paths of textures or sprite sets.</summary>
    public Dictionary<string, string> Textures { get; set; } = [];

    /// <exception cref="InvalidDataException">A texture is missing.</exception>
    public Material Create(string name)
    {
        bool opaque = Blend == Blend.Opaque;
        var material = new Material(Shader)
        {
            Name = name,
            Blend = Blend,
            Cull = Cull,
            DepthTest = DepthTest,
            DepthWrite = DepthWrite ?? opaque,
            Behind = Behind,
            Order = Order ?? (opaque ? DrawOrder.Solid : DrawOrder.Transparent),
        };
        SetAll(Floats, material.SetFloat);
        SetAll(Colors, material.SetColor);
        SetAll(Textures, (key, path) => material.SetTexture(
            key, Texture.Load(path) ?? throw new InvalidDataException($"its texture {path} is missing")));
        return material;
    }

    private static void SetAll<T>(Dictionary<string, T> values, Action<string, T> set)
    {
        foreach (var (key, value) in values)
        {
            set(key, value);
        }
    }
}
