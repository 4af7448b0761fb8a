/*
 * Combines a solid and its followers into one signed distance, and answers where a ray meets the
 * surface, which way it faces there and what finish it has. The constructor sorts the placed
 * shapes into volumes, which make the surface, paints, which only colour it, and marks. Hit,
 * NormalAt and FinishAt all rest on the private Distance, which applies the volumes in written
 * order.
 */
namespace Thornwake.Content;

/// <summary>A shape together with the joins, cuts, paints and marks that follow it.</summary>
internal sealed class Solid
{
    /// <summary>
    /// A ray that has not come within Touch after this many steps counts as a miss.
    /// </summary>
    private const int MaxSteps = 64;
    private const float Touch = 0.03f;

    private readonly Piece[] volumes;
    private readonly Piece[] paints;

    public Solid(IReadOnlyList<Shape> shapes, Palette palette)
    {
        // The first shape's copies repeat the whole solid; those of the others repeat within it.
        var placed = shapes.Skip(1)
            .SelectMany(shape => shape.Copies.Select(copy => shape with { Placement = shape.Placement * copy }))
            .Prepend(shapes[0])
            .ToList();
        var pieces = placed.Where(shape => shape.Role != ShapeRole.Mark)
            .Select(shape => new Piece(shape, palette)).ToList();
        volumes = [.. pieces.Where(piece => piece.Shape.Role != ShapeRole.Paint)];
        paints = [.. pieces.Where(piece => piece.Shape.Role == ShapeRole.Paint)];
        // Cuts only take away, so they are left out. A join can swell the surface by a quarter of
        // its softness, hence the margin: 0.6 for a softness of 2.
        Extent = volumes.Where(piece => piece.Shape.Role != ShapeRole.Cut)
            .Select(piece => piece.Extent.Grown(piece.Shape.Softness / 4f + 0.1f))
            .Aggregate(Extent.Union);
        // Must come last, because Place calls Hit, which needs the volumes and the extent.
        Marks = [.. placed.Where(shape => shape.Role == ShapeRole.Mark).Select(shape => Place(shape, palette))];
    }

    public Extent Extent { get; }

    public Mark[] Marks { get; }

    /// <summary>How far along a ray of unit length the surface lies, if the ray meets it.</summary>
    public float? Hit(Vector3 origin, Vector3 direction)
    {
        // The entry may be negative, when the box begins behind the origin; Place relies on this.
        var (travelled, leave) = Extent.Cross(origin, direction);
        for (int step = 0; step < MaxSteps && travelled <= leave; step++)
        {
            float gap = Distance(origin + direction * travelled, out _);
            if (gap < Touch)
            {
                return travelled;
            }

            // The gap is about how far the ray can go without passing the surface, so long steps
            // in the open shorten near it.
            travelled += gap;
        }

        return null;
    }

    public Vector3 NormalAt(Vector3 point)
    {
        const float Reach = 0.12f;
        var sum = Vector3.Zero;
        // The four corners sum to zero, so the distance at the point itself cancels out and the
        // direction in which it grows remains.
        foreach (var corner in (ReadOnlySpan<Vector3>)[new(1, -1, -1), new(-1, -1, 1), new(-1, 1, -1), new(1, 1, 1)])
        {
            sum += corner * Distance(point + corner * Reach, out _);
        }

        return sum.Unit();
    }

    public Finish FinishAt(Vector3 point)
    {
        // Goes backwards so that a later paint covers an earlier one.
        for (int i = paints.Length - 1; i >= 0; i--)
        {
            if (paints[i].Distance(point) < 0f)
            {
                return paints[i].Finish;
            }
        }

        Distance(point, out var nearest);
        return nearest.Finish;
    }

    private float Distance(Vector3 point, out Piece nearest)
    {
        nearest = volumes[0];
        float distance = nearest.Distance(point);
        foreach (var piece in volumes.AsSpan(1))
        {
            float own = piece.Distance(point);
            // Inside a cut its own distance is negative: at -1, a point 3 deep in the solid gets
            // distance 1 and so lies outside. The cut becomes the nearest piece, which gives the
            // hollow its finish.
            if (piece.Shape.Role == ShapeRole.Cut)
            {
                (distance, nearest) = -own > distance ? (-own, piece) : (distance, nearest);
                continue;
            }

            float softness = piece.Shape.Softness;
            // Overlap is 1 where both surfaces are equally far and 0 once they differ by the
            // softness. With softness 2, two distances of 1 melt into 0.5.
            float overlap = Maths.Clamp01(1f - MathF.Abs(distance - own) / softness);
            // Must precede the next line, which overwrites the distance it compares with.
            nearest = own < distance ? piece : nearest;
            distance = MathF.Min(distance, own) - overlap * overlap * softness / 4f;
        }

        return distance;
    }

    /// <summary>A mark gives only x and y: it lands where it meets the solid, coming from the front.</summary>
    private Mark Place(Shape mark, Palette palette)
    {
        var start = mark.Placement.Translation;
        // Starting at z 0, a ball of radius 5 around the origin is met at about -5, which puts the
        // mark at z 5.
        float travelled = Hit(start, -Vector3.UnitZ) ??
                          throw new FormatException($"the mark '{mark.Look}' at {start.X},{start.Y} misses its shape");
        var point = start with { Z = -travelled };
        // A negative determinant means that a mirrored copy placed the mark.
        return new(palette.Stamp(mark.Look), point, NormalAt(point), mark.Placement.GetDeterminant() < 0f);
    }

    /// <summary>One placed form.</summary>
    private sealed class Piece
    {
        private readonly Form form;
        private readonly Matrix4x4 toForm;
        private readonly float leastScale;

        public Piece(Shape shape, Palette palette)
        {
            Shape = shape;
            Finish = palette.Finish(shape.Look) with { Grain = shape.Grain };
            // Marks are the shapes without a form, and the constructor of Solid has filtered them
            // out.
            form = shape.Form!;
            var placement = shape.Placement;
            Matrix4x4.Invert(placement, out toForm);
            leastScale = MathF.Min(placement.X.Length(), MathF.Min(placement.Y.Length(), placement.Z.Length()));
        }

        public Shape Shape { get; }

        public Finish Finish { get; }

        public Extent Extent => form.Extent.Transformed(Shape.Placement);

        /// <summary>
        /// The form measures in its own units. The smallest scale keeps a stretched form from
        /// overstating the gap, which would let Hit step through it: a scale of 1,3,1 multiplies by
        /// 1.
        /// </summary>
        public float Distance(Vector3 point) => form.Distance(Vector3.Transform(point, toForm)) * leastScale;
    }
}

/// <summary>A stamp pinned to a point on a solid's surface.</summary>
internal sealed record Mark(Stamp Stamp, Vector3 Point, Vector3 Normal, bool Mirrored);
