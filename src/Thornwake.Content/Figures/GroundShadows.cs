namespace Thornwake.Content;

/// <summary>The soft ovals under figures. All come from one sheet, so that a crowd's shadows share their draws.</summary>
internal sealed class GroundShadows
{
    public const string Sheet = "shadows";

    private const float Flatness = 0.45f;
    private const float RimShare = 0.78f;

    /// <summary>In pixels.</summary>
    public required int[] Widths { get; set; }

    public required Color Color { get; set; }

    /// <summary>The game lays sprites whose names begin with "ao" flat on the ground.</summary>
    public static string NameFor(int width) => $"ao_{width}";

    public Cel Draw(int width)
    {
        int halfHeight = Maths.CeilToInt(width / 2 * Flatness);
        var image = new Texture(width, halfHeight * 2);
        for (int y = 0; y < image.Height; y++)
        {
            for (int x = 0; x < image.Width; x++)
            {
                float reach = (new Vector2(x + 0.5f, y + 0.5f) / image.Size * 2f - Vector2.One).Length();
                image[x, y] = reach > 1f ? Color.Clear : Color.WithAlpha(reach > RimShare ? Color.A / 2f : Color.A);
            }
        }

        return new(image, -width / 2, -halfHeight);
    }
}
