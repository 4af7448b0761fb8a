namespace Thornwake.Engine;

internal sealed partial class UiPainter
{
    // Room around a box and a glyph for the softened rim, in canvas units and in atlas texels.
    private const float BoxFringe = 1.5f;
    private const float GlyphFringe = 4f;

    // The middle of a box is worth a flat quad of its own from this many square units on.
    private const float SmallestFlatArea = 6000f;

    private static readonly int[] RimCells = [0, 1, 2, 3, 5, 6, 7, 8];
    private static readonly Vector3 Luminance = new(0.3f, 0.55f, 0.15f);
    private static readonly Vector3 GreyCast = new(0.86f, 0.87f, 0.98f);

    /// <summary>One of the nine cells between four cuts along each axis.</summary>
    public static Rect Ninth(ReadOnlySpan<Vector2> cuts, int cell)
    {
        var (row, column) = Math.DivRem(cell, 3);
        return Rect.Between(new(cuts[column].X, cuts[row].Y), new(cuts[column + 1].X, cuts[row + 1].Y));
    }

    /// <param name="sweep">The share of a clockwise turn that is shown.</param>
    /// <param name="ink">The only parts that need painting; see <see cref="InkMap"/>.</param>
    public void Picture(Rect area, Texture texture, Rect texels, UiTint tint, float sweep = 1f, Rect[]? ink = null)
    {
        var fill = texture.Filter != TextureFilter.Mipmapped ? UiFill.PixelArt
            : IsShrunk(area, texels) ? UiFill.Shrunk
            : UiFill.Picture;
        var readable = texels.Grown(new Vector2(-0.5f));
        var style = new UiVertex
        {
            Style = new(state.IsGrey ? 1f : 0f, 0f, 0f),
            Shape = new(readable.X, readable.Y, readable.Right, readable.Top),
        };
        var color = Premultiply(Color.White, tint);
        var patch = new Patch(fill, style, area, texels, color, color, texture);
        if (ink is null || sweep < 1f)
        {
            Sweep(patch, sweep);
            return;
        }

        foreach (var strip in ink)
        {
            Quad(patch, area.Part(strip));
        }
    }

    /// <param name="sweep">The share of a clockwise turn that is shown.</param>
    public void Box(Rect area, BoxStyle box, UiTint tint, float sweep)
    {
        area = area with { Height = area.Height - sink };
        var half = area.Size * 0.5f;
        var style = new UiVertex
        {
            Style = new(box.Lip - sink, box.Edge, box.Blur),
            Shape = new(half, MathF.Min(box.Radius, MathF.Min(half.X, half.Y)), box.Outline),
            OutlineColor = Pack(Premultiply(box.OutlineColor, tint)),
            LipColor = Pack(Premultiply(box.LipColor, tint)),
            EdgeColor = Pack(Premultiply(box.EdgeColor, tint)),
        };
        var outer = area.Grown(new Vector2(box.RimWidth > 0f ? BoxFringe : 0f));
        var (top, bottom) = (Premultiply(box.Fill, tint), Premultiply(box.Shade ?? box.Fill, tint));
        var whole = new Patch(UiFill.Box, style, outer, new Rect(-outer.Size * 0.5f, outer.Size), top, bottom, null);
        var flat = whole with { Fill = UiFill.Flat };
        var middle = area.Grown(new Vector2(-box.RimWidth - BoxFringe));
        if (box.RimWidth == 0f)
        {
            Sweep(flat, sweep);
        }
        else if (sweep < 1f || middle.Width <= 0f || middle.Width * middle.Height < SmallestFlatArea)
        {
            Sweep(whole, sweep);
        }
        else
        {
            // A software rasteriser feels the cost of each pixel, so only the rim is computed.
            ReadOnlySpan<Vector2> cuts = [outer.Min, middle.Min, middle.Max, outer.Max];
            foreach (int cell in RimCells)
            {
                Quad(whole, Ninth(cuts, cell));
            }

            if ((top, bottom) != default)
            {
                Quad(flat, middle);
            }
        }
    }

    /// <param name="weight">How far the ink spreads beyond the contour, as a fraction of the size.</param>
    public void Glyph(Font font, int codePoint, Vector2 pen, float size, float weight, Color top, Color foot)
    {
        var (texels, origin) = batch.Glyphs.Get(font, codePoint);
        if (texels.Width == 0f)
        {
            return;
        }

        float spread = MathF.Min(weight * GlyphField.Size, GlyphField.Reach - 1f);
        float scale = size / GlyphField.Size;
        var area = new Rect(pen + origin * scale, texels.Size * scale);
        var style = new UiVertex { Style = new(spread, 0f, 0f) };
        var plain = new UiTint(Color.White);

        // The gradient belongs to the line, so that tall and short letters match.
        var (high, low) = (Premultiply(top, plain), Premultiply(foot, plain));
        Vector4 ColorAt(float y) => Vector4.Lerp(low, high, (y - pen.Y) / (size * Label.CapHeight));

        float unused = MathF.Max(GlyphField.Reach - spread - GlyphFringe, 0.5f);
        var letter = new Patch(UiFill.Glyph, style, area, texels, ColorAt(area.Top), ColorAt(area.Y), null);
        Quad(letter, area.Grown(new Vector2(-unused * scale)));
    }

    private static uint Pack(Vector4 color) => Color.From(color).ToRgba32();

    private bool IsShrunk(Rect area, Rect texels)
    {
        var corner = view.ToScreen(state.Pose, area.Min);
        var pixels = Viewport.PixelScale * new Vector2(
            Vector2.Distance(corner, view.ToScreen(state.Pose, area.Min.WithX(area.Right))),
            Vector2.Distance(corner, view.ToScreen(state.Pose, area.Max.WithX(area.X))));
        return pixels.X * 2f < texels.Width || pixels.Y * 2f < texels.Height;
    }

    private Vector4 Premultiply(Color color, UiTint tint)
    {
        color *= tint.Color;
        var rgb = new Vector3(color.R, color.G, color.B);
        rgb = state.IsGrey ? Vector3.Dot(rgb, Luminance) * GreyCast : rgb;
        return new Vector4(rgb * color.A, tint.Additive ? 0f : color.A) * state.Opacity;
    }

    private void Sweep(in Patch patch, float sweep)
    {
        if (sweep >= 1f)
        {
            Quad(patch, patch.Area);
            return;
        }

        var area = patch.Area;
        Vector2 Rim(float turn)
        {
            var (sin, cos) = MathF.SinCos(MathF.Min(turn, sweep) * MathF.Tau);
            return area.Center + new Vector2(sin, cos) / MathF.Max(MathF.Abs(sin), MathF.Abs(cos)) * area.Size * 0.5f;
        }

        for (float turn = 0f; turn < sweep; turn += 0.25f)
        {
            Quad(patch, [area.Center, Rim(turn), Rim(turn + 0.125f), Rim(turn + 0.25f)]);
        }
    }

    private void Quad(in Patch patch, Rect part) =>
        Quad(patch, [part.Min, new(part.X, part.Top), part.Max, new(part.Right, part.Y)]);

    private void Quad(in Patch patch, ReadOnlySpan<Vector2> corners)
    {
        Span<UiVertex> vertices = stackalloc UiVertex[4];
        for (int i = 0; i < corners.Length; i++)
        {
            var share = (corners[i] - patch.Area.Min) / Vector2.Max(patch.Area.Size, new Vector2(1e-6f));
            vertices[i] = patch.Style with
            {
                Position = view.Project(state.Pose, corners[i]),
                Point = patch.Points.Min + patch.Points.Size * share,
                Color = Pack(Vector4.Lerp(patch.Bottom, patch.Top, share.Y)),
            };
        }

        batch.AddQuad(patch.Fill, patch.Texture, state.Clip, vertices);
    }

    /// <summary>A rectangle with the values that run across it, of which a quad shows all or a part.</summary>
    private readonly record struct Patch(
        UiFill Fill, UiVertex Style, Rect Area, Rect Points, Vector4 Top, Vector4 Bottom, Texture? Texture);
}
