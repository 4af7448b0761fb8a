/*
 * Flattens strokes into placed copies, sizes a square image by the one that reaches furthest from
 * the root, and paints in list order, so a cut rubs out what came before it and later strokes can
 * cover the gap. The outline goes last because it reads the finished alphas. The root ends up in
 * the middle of the image.
 */
namespace Thornwake.Content;

/// <summary>Lays strokes over one another as pixels.</summary>
internal static class StrokePainter
{
    /// <param name="squash">A factor on the height of the whole picture.</param>
    public static Cel Paint(Stroke[] strokes, float squash, Color? outline)
    {
        var marks = strokes
            .SelectMany(stroke => stroke.Copies.Select((copy, index) =>
                new Mark(stroke, index, copy * Matrix3x2.CreateScale(1f, squash))))
            .ToList();
        // Two spare pixels keep paint off the border, leaving room for the outline. With no
        // strokes, the appended 0 gives a clear 4 by 4 image.
        int half = 2 + Maths.CeilToInt(marks.Select(mark => mark.Pose.Translation.Length() + mark.Stroke.Reach).Append(0f).Max());
        var image = new Texture(half * 2, half * 2);
        marks.ForEach(mark => Paint(image, mark, half));
        if (outline is { } ink)
        {
            Outline(image, ink);
        }

        return new(image, -half, -half);
    }

    private static void Paint(Texture image, Mark mark, int half)
    {
        Matrix3x2.Invert(mark.Pose, out var toShape);
        var centre = mark.Pose.Translation + new Vector2(half);
        float reach = mark.Stroke.Reach;
        for (int y = (int)(centre.Y - reach); y <= centre.Y + reach; y++)
        {
            for (int x = (int)(centre.X - reach); x <= centre.X + reach; x++)
            {
                if (mark.Stroke.ColorAt(new Vector2(x - half + 0.5f, y - half + 0.5f), toShape, mark.Copy) is { } color)
                {
                    // Blending a cut's clear colour would change nothing, so it is written
                    // directly.
                    image[x, y] = mark.Stroke.Cuts ? color : Over(color, image[x, y]);
                }
            }
        }
    }

    private static Color Over(Color top, Color under)
    {
        // Half over half gives 0.75, of which the top colour weighs 0.5 / 0.75, or two thirds.
        float alpha = top.A + under.A * (1f - top.A);
        return alpha > 0f ? Color.Lerp(under, top, top.A / alpha).WithAlpha(alpha) : under;
    }

    private static void Outline(Texture image, Color ink)
    {
        // Taken before drawing, so that the line does not count as solid and grow.
        bool[] solid = [.. image.Texels.ToArray().Select(texel => Color.FromRgba32(texel).A > 0.9f)];
        int width = image.Width;
        for (int i = width; i < solid.Length - width; i++)
        {
            if (!solid[i] && (solid[i - 1] || solid[i + 1] || solid[i - width] || solid[i + width]))
            {
                image.Texels[i] = ink.ToRgba32();
            }
        }
    }

    /// <summary>One copy of a stroke, placed in the picture.</summary>
    private readonly record struct Mark(Stroke Stroke, int Copy, Matrix3x2 Pose);
}
