/*
 * Holds one record per pixel, row by row from the bottom, filled from outside through At. The
 * order of calls matters after that: Shade needs the surfaces in place, Stamp puts inks over them
 * where their owner is still visible, and Outlined turns the result into colours with a line
 * around the silhouette. Shade reads neighbours without a bounds test, so the bounds must leave an
 * empty border around the shapes.
 */
namespace Thornwake.Content;

/// <summary>The surface seen at one pixel; an owner of 0 is none.</summary>
internal record struct CanvasPixel(int Owner, float Depth, bool IsInFront, Finish Finish, int Tone, Color? Ink = null);

/// <summary>The surfaces of a drawing, and the pixel work that turns them into a sprite.</summary>
internal sealed class Canvas
{
    /// <summary>Gaps in depth at which a nearer shape draws a line around itself, or only shades what is below.</summary>
    private const float LineGap = 3f;
    private const float ShadeGap = 0.9f;

    private readonly int left;
    private readonly int bottom;
    private readonly int width;
    private readonly CanvasPixel[] pixels;
    private readonly int[] neighbours;

    public Canvas(Extent bounds)
    {
        (left, bottom) = (Maths.FloorToInt(bounds.Min.X), Maths.FloorToInt(bounds.Min.Y));
        width = Maths.CeilToInt(bounds.Max.X) - left;
        pixels = new CanvasPixel[width * (Maths.CeilToInt(bounds.Max.Y) - bottom)];
        // Up, left, right, down. The order settles ties in the neighbour searches, and
        // Overshadowing recognises the step up by its value.
        neighbours = [width, -1, 1, -width];
    }

    /// <summary>
    /// An x outside the width is not caught here: it lands in another row.
    /// </summary>
    public ref CanvasPixel At(int x, int y) => ref pixels[(y - bottom) * width + x - left];

    /// <summary>Evens out stray pixels, then darkens those beside a nearer shape.</summary>
    public void Shade(float scale)
    {
        int[] lit =
            [.. Enumerable.Range(0, pixels.Length).Where(i => pixels[i].Owner != 0 && !pixels[i].Finish.Ramp.Glows)];
        foreach (int i in lit)
        {
            Despeckle(i);
        }

        // A separate pass, since Despeckle would otherwise compare darkened tones with ones not
        // yet darkened.
        foreach (int i in lit)
        {
            pixels[i].Tone -= Overshadowing(i, MathF.Sqrt(scale));
        }
    }

    /// <summary>Centres a stamp on a point, on the pixels of one owner only.</summary>
    public void Stamp(Stamp stamp, Vector3 centre, bool mirrored, int owner)
    {
        int top = Maths.FloorToInt(centre.Y + stamp.Rows.Length / 2f - 0.5f);
        foreach (var (down, row) in stamp.Rows.Index())
        {
            // The two offsets send ties opposite ways: a row of 3 at x 10 covers 9 to 11, and
            // mirrored at -10 it covers -12 to -10, the exact reflection.
            int start = Maths.FloorToInt(centre.X - row.Length / 2f + (mirrored ? 0.49f : 0.51f));
            for (int i = 0; i < row.Length; i++)
            {
                var ink = row[mirrored && stamp.IsLopsided ? row.Length - 1 - i : i];
                int at = (top - down - bottom) * width + start + i - left;
                // The owner test keeps ink off the background and off shapes that hide this one.
                if (ink.A > 0f && (uint)at < pixels.Length && pixels[at].Owner == owner)
                {
                    pixels[at].Ink = ink;
                }
            }
        }
    }

    public Cel Outlined(RigHalf half)
    {
        var image = new Texture(width, pixels.Length / width);
        for (int i = 0; i < pixels.Length; i++)
        {
            // An empty pixel takes both colour and half from the shape it borders, so the line
            // stays with that shape when one half is drawn.
            var source = pixels[i].Owner != 0 ? pixels[i] : NearestNeighbour(i);
            if (source.Owner != 0 && (half == RigHalf.Whole || source.IsInFront == (half == RigHalf.Front)))
            {
                var ramp = source.Finish.Ramp;
                image.Texels[i] = (pixels[i].Owner == 0 ? ramp.Outline : source.Ink ?? ramp[source.Tone]).ToRgba32();
            }
        }

        return new(image, left, bottom);
    }

    private void Despeckle(int i)
    {
        ref var pixel = ref pixels[i];
        var (alike, tone) = (0, 0);
        foreach (int step in neighbours)
        {
            var other = pixels[i + step];
            if (other.Owner == pixel.Owner && other.Finish == pixel.Finish)
            {
                if (other.Tone == pixel.Tone)
                {
                    return;
                }

                (alike, tone) = (alike + 1, other.Tone);
            }
        }

        // Reached when no neighbour on the same surface shares the tone. The last such neighbour
        // looked at gives the new one, and glints may stand alone.
        pixel.Tone = alike >= 3 && pixel.Tone != Ramp.Glint ? tone : pixel.Tone;
    }

    private int Overshadowing(int i, float gapScale)
    {
        int tones = 0;
        foreach (int step in neighbours)
        {
            var other = pixels[i + step];
            if (other.Owner != 0 && other.Owner != pixels[i].Owner && !other.Finish.Ramp.Glows)
            {
                float gap = (other.Depth - pixels[i].Depth) / gapScale;
                // At scale 4 the gap scale is 2: a neighbour 8 pixels nearer takes off two tones,
                // one 4 pixels nearer takes off one, and that just from above. The tone may drop
                // below 0, which the ramp clamps.
                tones = Math.Max(tones, gap > LineGap ? 2 : gap > ShadeGap && step == width ? 1 : 0);
            }
        }

        return tones;
    }

    private CanvasPixel NearestNeighbour(int i)
    {
        CanvasPixel nearest = default;
        foreach (int step in neighbours)
        {
            if ((uint)(i + step) < pixels.Length && pixels[i + step] is { Owner: not 0 } other &&
                (nearest.Owner == 0 || other.Depth > nearest.Depth))
            {
                nearest = other;
            }
        }

        return nearest;
    }
}
