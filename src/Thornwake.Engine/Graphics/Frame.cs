using System.Runtime.InteropServices;

namespace Thornwake.Engine;

/// <summary>Everything that one picture is made of, as the graphics device gets it.</summary>
public sealed class Frame
{
    private readonly List<DrawCall> queued = [];
    private readonly List<DrawCall> sorted = [];
    private readonly List<SortKey> keys = [];
    private readonly List<Instance> instances = [];
    private readonly List<ShaderValue> values = [];
    private readonly List<Material> expected = [];

    /// <summary>Without one the picture is black.</summary>
    public Camera? Camera { get; private set; }

    /// <summary>In drawing order, and none of them empty.</summary>
    public ReadOnlySpan<DrawCall> Calls => CollectionsMarshal.AsSpan(sorted);

    public ReadOnlySpan<Instance> Instances => CollectionsMarshal.AsSpan(instances);

    /// <summary>The values of the calls' property blocks.</summary>
    public ReadOnlySpan<ShaderValue> Values => CollectionsMarshal.AsSpan(values);

    /// <summary>What goes on top of everything else, with or without a camera.</summary>
    public UiBatch? Ui { get; internal set; }

    /// <summary>Materials that a later screen draws with, which the device may make ready unseen.</summary>
    public IReadOnlyList<Material> Expected => expected;

    /// <summary>Whether the screen is waiting on the player, so that the device may spend the frame making them ready.</summary>
    public bool IsIdle { get; internal set; }

    public void Clear()
    {
        (Camera, Ui, IsIdle) = (null, null, false);
        expected.Clear();
        queued.Clear();
        sorted.Clear();
        instances.Clear();
        values.Clear();
    }

    internal void Expect(Material material) => expected.Add(material);

    /// <param name="firstInBlock">Where these instances start in the block's per-instance lists.</param>
    internal void Add(
        Mesh mesh,
        int submesh,
        Material material,
        int order,
        ReadOnlySpan<Matrix4x4> matrices,
        PropertyBlock? block,
        int firstInBlock)
    {
        var (firstInstance, firstValue) = (instances.Count, values.Count);
        var colors = CollectionsMarshal.AsSpan(block?.OverlayColors);
        var factors = CollectionsMarshal.AsSpan(block?.Factors);
        for (int i = 0, at = firstInBlock; i < matrices.Length; i++, at++)
        {
            instances.Add(new(matrices[i], at < colors.Length ? colors[at] : default, at < factors.Length ? factors[at] : 0f));
        }

        values.AddRange(block is null ? default : block.All);
        queued.Add(new(mesh, submesh, material, order, firstInstance..instances.Count, firstValue..values.Count));
    }

    internal void Finish(Camera? camera)
    {
        Camera = camera;
        if (camera is null)
        {
            return;
        }

        keys.Clear();
        var forward = camera.Node.Forward;
        for (int i = 0; i < queued.Count; i++)
        {
            var call = queued[i];
            if (!call.Mesh.Triangles(call.Submesh).IsEmpty)
            {
                keys.Add(new(call.Order, -Depth(call, forward), i));
            }
        }

        CollectionsMarshal.AsSpan(keys).Sort();
        foreach (var key in keys)
        {
            sorted.Add(queued[key.Index]);
        }
    }

    private float Depth(in DrawCall call, Vector3 forward)
    {
        if (call.Order is < DrawOrder.Transparent or >= DrawOrder.Interface)
        {
            return 0f;
        }

        var (min, max) = call.Mesh.Bounds;
        return Vector3.Dot(forward, Vector3.Transform((min + max) * 0.5f, Instances[call.Instances.Start].Matrix));
    }

    private readonly record struct SortKey(int Order, float Nearness, int Index) : IComparable<SortKey>
    {
        public int CompareTo(SortKey other) => Order != other.Order ? Order.CompareTo(other.Order)
            : Nearness.CompareTo(other.Nearness) is not 0 and var nearer ? nearer
            : Index - other.Index;
    }
}
