namespace Thornwake.Engine;

/// <summary>A shader with its values and the way it is drawn.</summary>
/// <param name="shader">The name of one of the graphics device's shaders.</param>
public sealed class Material(string shader) : ShaderValues, IAsset<Material>
{
    /// <summary>The main texture.</summary>
    public const string BaseMap = "_BaseMap";

    /// <summary>The main tint.</summary>
    public const string BaseColor = "_Color";

    /// <summary>The shader that multiplies texture, tint and vertex colour.</summary>
    public const string UnlitShader = "unlit";

    public static string Extension => ".material";

    /// <summary>For a loaded material, the last part of its path.</summary>
    public string Name { get; set; } = "";

    public string Shader { get; set; } = shader;

    public Blend Blend { get; set; }

    public Cull Cull { get; set; }

    public bool DepthTest { get; set; } = true;

    public bool DepthWrite { get; set; } = true;

    /// <summary>Draws only where something nearer is drawn already: a figure as it shows through what hides it.</summary>
    public bool Behind { get; set; }

    /// <summary>See <see cref="DrawOrder"/>.</summary>
    public int Order { get; set; }

    public Texture? Texture
    {
        get => GetTexture(BaseMap);
        set => SetTexture(BaseMap, value);
    }

    public Color Color
    {
        get => GetColor(BaseColor);
        set => SetColor(BaseColor, value);
    }

    /// <summary>A material that blends over the solid world and writes no depth.</summary>
    public static Material Transparent(string shader = UnlitShader, Blend blend = Blend.Alpha) =>
        new(shader) { Blend = blend, DepthWrite = false, Order = DrawOrder.Transparent };

    public static Material Read(byte[] data, string path) =>
        AssetJson.Read<MaterialDefinition>(data).Create(path[(path.LastIndexOf('/') + 1)..]);

    public Material Copy()
    {
        var copy = new Material(Shader)
        {
            Name = Name,
            Blend = Blend,
            Cull = Cull,
            DepthTest = DepthTest,
            DepthWrite = DepthWrite,
            Behind = Behind,
            Order = Order,
        };
        foreach (var value in All)
        {
            copy.Set(value);
        }

        return copy;
    }

    public override string ToString() => Name.Length > 0 ? Name : Shader;
}
