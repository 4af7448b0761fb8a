namespace Thornwake.Game;

/// <summary>Paints a patch of fog around every animated model into a texture, where it fades in a second.</summary>
public sealed class fog : Component
{
    private const int Side = 128;

    // In texels: the brush is at full strength up to the first and runs out at the second.
    private const int InnerRadius = 16;
    private const int OuterRadius = 32;

    private readonly float[] temp = new float[Side * Side];
    private readonly List<ModelAnimator> models = [];

    /// <summary>Shows the texture.</summary>
    [Authored] public Material? fogmat { get; set; }

    /// <summary>The painted ground: the x and z of its corner, then its width and depth.</summary>
    [Authored] public Vector4 size { get; set; }

    /// <summary>Black, with the fog in its alpha.</summary>
    public Texture tex { get; } = new(Side, Side);

    /// <summary>Thickens the fog around a texel; where it is thicker already, it stays.</summary>
    public void drawbrush(int x, int y, int inrange, int range)
    {
        for (int row = Math.Max(y - range, 0); row < Math.Min(y + range, Side); row++)
        {
            for (int column = Math.Max(x - range, 0); column < Math.Min(x + range, Side); column++)
            {
                float strength = 1f - (new Vector2(column - x, row - y).Length() - inrange) / (range - inrange);
                ref float thickness = ref temp[row * Side + column];
                thickness = strength > thickness ? strength : thickness;
            }
        }
    }

    protected override void OnStart() => fogmat?.SetTexture("_MainTex", tex);

    protected override void OnUpdate()
    {
        models.Clear();
        Scene.Collect(models);
        foreach (var model in models)
        {
            var texel = (model.Node.Position.XZ() - new Vector2(size.X, size.Y)) * Side / new Vector2(size.Z, size.W);
            drawbrush((int)texel.X, (int)texel.Y, InnerRadius, OuterRadius);
        }

        for (int i = 0; i < temp.Length; i++)
        {
            tex.Texels[i] = Color.Black.WithAlpha(temp[i]).ToRgba32();
            temp[i] = MathF.Max(temp[i] - Clock.Delta, 0f);
        }

        tex.Apply();
    }
}
