using System.Collections;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Thornwake.Game;

/// <summary>The actors of a cell in order, with their ground circles packed so that a crowd is scanned in bulk.</summary>
public sealed class ActorRoster : IReadOnlyList<Actor>
{
    private const int Lanes = 8;

    // Room for a stage's thickest crowd, so that monsters pressing into a cell do not make it grow.
    private const int FirstCapacity = 512;

    private readonly List<Actor> actors = [];

    // Padded with NaN, which touches nothing, so that a scan may read a whole vector past the last actor.
    private float[] xs = [];
    private float[] zs = [];
    private float[] radii = [];

    // The corners of a box that holds every centre; it only grows, until it is fitted again.
    private Vector2 least = Vector2.PositiveInfinity;
    private Vector2 most = Vector2.NegativeInfinity;

    public int Count => actors.Count;

    /// <summary>No less than the radius plus half the height of any actor here.</summary>
    public float LargestBody { get; private set; }

    public Actor this[int index] => actors[index];

    public List<Actor>.Enumerator GetEnumerator() => actors.GetEnumerator();

    IEnumerator<Actor> IEnumerable<Actor>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>False when a circle on the ground is too far away to touch any actor here.</summary>
    public bool MayTouch(Vector3 center, float radius)
    {
        var gap = Vector2.MaxNative(least - center.XZ(), center.XZ() - most);
        return gap.X <= radius + LargestBody && gap.Y <= radius + LargestBody;
    }

    /// <summary>The first index from a start whose actor's circle touches a circle on the ground; -1 for none.</summary>
    public int NextTouching(int start, Vector3 center, float radius)
    {
        var (x, z, reach) = (Vector256.Create(center.X), Vector256.Create(center.Z), Vector256.Create(radius));
        ref float firstX = ref MemoryMarshal.GetArrayDataReference(xs);
        ref float firstZ = ref MemoryMarshal.GetArrayDataReference(zs);
        ref float firstRadius = ref MemoryMarshal.GetArrayDataReference(radii);
        for (nuint i = (uint)start, count = (uint)actors.Count; i < count; i += Lanes)
        {
            var dx = Vector256.LoadUnsafe(ref firstX, i) - x;
            var dz = Vector256.LoadUnsafe(ref firstZ, i) - z;
            var both = Vector256.LoadUnsafe(ref firstRadius, i) + reach;
            uint touching = Vector256.LessThanOrEqual(dx * dx + dz * dz, both * both).ExtractMostSignificantBits();
            if (touching != 0)
            {
                return (int)i + BitOperations.TrailingZeroCount(touching);
            }
        }

        return -1;
    }

    internal void Add(Actor actor)
    {
        if (Count + Lanes >= xs.Length)
        {
            Grow(ref xs);
            Grow(ref zs);
            Grow(ref radii);
            actors.EnsureCapacity(xs.Length);
        }

        (actor.Roster, actor.RosterSlot) = (this, Count);
        Track(Count, actor.position);
        radii[Count] = actor.radius;
        LargestBody = MathF.Max(LargestBody, actor.radius + actor.height * 0.5f);
        actors.Add(actor);
    }

    internal void RemoveAt(int index)
    {
        // The first padding entry moves down too.
        int behind = Count - index;
        Array.Copy(xs, index + 1, xs, index, behind);
        Array.Copy(zs, index + 1, zs, index, behind);
        Array.Copy(radii, index + 1, radii, index, behind);
        actors[index].Roster = null;
        actors.RemoveAt(index);
        for (int i = index; i < actors.Count; i++)
        {
            actors[i].RosterSlot = i;
        }
    }

    internal void Track(int index, Vector3 position)
    {
        (xs[index], zs[index]) = (position.X, position.Z);
        Hold(position.XZ());
    }

    /// <summary>Shrinks the box to where the actors stand now.</summary>
    internal void FitBox()
    {
        (least, most) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity);
        for (int i = 0; i < Count; i++)
        {
            Hold(new Vector2(xs[i], zs[i]));
        }
    }

    private static void Grow(ref float[] values)
    {
        int used = values.Length;
        Array.Resize(ref values, Math.Max(2 * used, FirstCapacity));
        values.AsSpan(used).Fill(float.NaN);
    }

    private void Hold(Vector2 center) => (least, most) = (Vector2.MinNative(least, center), Vector2.MaxNative(most, center));
}
