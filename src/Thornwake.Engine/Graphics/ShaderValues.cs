using System.Runtime.InteropServices;

namespace Thornwake.Engine;

/// <summary>What a shader's uniform of one name is given: numbers, or a texture with its scale and offset.</summary>
public readonly record struct ShaderValue(string Name, Vector4 Numbers, Texture? Texture = null);

/// <summary>Named values for a shader. A draw's own win over its material's, and those over the global ones.</summary>
public class ShaderValues
{
    /// <summary>The scale and offset of a texture that was given none.</summary>
    public static readonly Vector4 Untiled = new(1f, 1f, 0f, 0f);

    private readonly List<ShaderValue> values = [];

    /// <summary>The values that every shader sees.</summary>
    [field: PerRun]
    public static ShaderValues Global { get; } = new();

    public ReadOnlySpan<ShaderValue> All => CollectionsMarshal.AsSpan(values);

    /// <summary>Where a name is among some values, or -1.</summary>
    public static int IndexOf(ReadOnlySpan<ShaderValue> values, string name)
    {
        for (int i = 0; i < values.Length; i++)
        {
            if (values[i].Name == name)
            {
                return i;
            }
        }

        return -1;
    }

    public bool Has(string name) => IndexOf(All, name) >= 0;

    public float GetFloat(string name) => GetVector(name).X;

    public Vector4 GetVector(string name) => Get(name, Vector4.Zero).Numbers;

    /// <summary>White when it was never set, as the shader sees it.</summary>
    public Color GetColor(string name) => Color.From(Get(name, Vector4.One).Numbers);

    public Texture? GetTexture(string name) => Get(name, Untiled).Texture;

    public void SetFloat(string name, float value) => SetVector(name, new Vector4(value, 0f, 0f, 0f));

    public void SetVector(string name, Vector4 value) => Set(new ShaderValue(name, value));

    public void SetColor(string name, Color value) => SetVector(name, value.ToVector());

    public void SetTexture(string name, Texture? texture) => Set(Get(name, Untiled) with { Texture = texture });

    /// <summary>Sets how often a texture repeats over the mesh's coordinates.</summary>
    public void SetTextureScale(string name, Vector2 scale) =>
        Set(Get(name, Untiled) with { Numbers = new Vector4(scale, 0f, 0f) });

    public void Set(in ShaderValue value)
    {
        if (IndexOf(All, value.Name) is >= 0 and var index)
        {
            values[index] = value;
        }
        else
        {
            values.Add(value);
        }
    }

    public virtual void Clear() => values.Clear();

    private ShaderValue Get(string name, Vector4 unset) =>
        IndexOf(All, name) is >= 0 and var index ? values[index] : new ShaderValue(name, unset);
}
