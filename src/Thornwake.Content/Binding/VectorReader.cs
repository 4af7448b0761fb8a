/*
 * Reads a fixed count of floats through the binder and hands them to the constructor listed for
 * the type in Forms, which also decides what types this reader accepts.
 */
namespace Thornwake.Content;

/// <summary>Reads vectors as [x, y, z] or one number for all, rectangles, and rotations as [pitch, yaw, roll].</summary>
internal sealed class VectorReader : ValueReader
{
    private static readonly Dictionary<Type, (int Count, Func<float[], object> Create)> Forms = new()
    {
        [typeof(Vector2)] = (2, v => new Vector2(v)),
        [typeof(Vector3)] = (3, v => new Vector3(v)),
        [typeof(Vector4)] = (4, v => new Vector4(v)),
        [typeof(Rect)] = (4, v => new Rect(v[0], v[1], v[2], v[3])),
        [typeof(Quaternion)] = (3, v => Rotations.Euler(new Vector3(v))),
    };

    public override bool Reads(Type type) => Forms.ContainsKey(type);

    public override object ReadValue(Yaml yaml, Type type, Binder binder)
    {
        var (count, create) = Forms[type];
        // A lone number fills every component, so 2 gives a Vector3 of (2, 2, 2). Rotations are
        // excluded and need their three angles.
        float[] numbers = yaml is YamlText && type != typeof(Quaternion)
            ? [.. Enumerable.Repeat(binder.Bind<float>(yaml), count)]
            : binder.Bind<float[]>(yaml);
        return numbers.Length == count ? create(numbers) : throw yaml.Error($"expected {count} numbers");
    }
}
