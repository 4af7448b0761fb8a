/*
 * Bounds a volume by a box that can be joined, grown and carried through a matrix, so that a ray
 * knows where to start and stop looking for the surface.
 */
namespace Thornwake.Content;

/// <summary>A box along the axes.</summary>
public readonly record struct Extent(Vector3 Min, Vector3 Max)
{
    public static Extent Union(Extent a, Extent b) => new(Vector3.Min(a.Min, b.Min), Vector3.Max(a.Max, b.Max));

    public Extent Grown(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    public Extent Transformed(Matrix4x4 matrix)
    {
        var centre = Vector3.Transform((Min + Max) / 2f, matrix);
        var half = (Max - Min) / 2f;
        // Absolute rows keep the box large enough under any turn: a quarter roll of half sizes
        // 3,1,2 reaches 1,3,2.
        var reach = Vector3.Abs(matrix.X.AsVector3()) * half.X + Vector3.Abs(matrix.Y.AsVector3()) * half.Y +
                    Vector3.Abs(matrix.Z.AsVector3()) * half.Z;
        return new(centre - reach, centre + reach);
    }

    /// <summary>How far along a ray it enters and leaves the box; it misses when it leaves first.</summary>
    public (float Enter, float Leave) Cross(Vector3 origin, Vector3 direction)
    {
        var a = (Min - origin) / direction;
        var b = (Max - origin) / direction;
        // A ray level with an axis divides by zero: between the two faces it gets opposite
        // infinities, which limit nothing, and beyond them equal ones, which make it miss.
        var near = Vector3.MinNumber(a, b);
        var far = Vector3.MaxNumber(a, b);
        return (MathF.Max(near.X, MathF.Max(near.Y, near.Z)), MathF.Min(far.X, MathF.Min(far.Y, far.Z)));
    }
}
