using System.Text.Json;

namespace Thornwake.Content;

/// <summary>The game camera as the main scene sets it up under its rig.</summary>
/// <param name="Pitch">Down from level, in degrees.</param>
/// <param name="FieldOfView">Vertical, in degrees.</param>
/// <param name="Distance">From the rig, before anything zooms.</param>
internal sealed record CameraLens(float Pitch, float FieldOfView, float Distance)
{
    // Keeps a ray that does not go down from reaching the horizon, as the world does.
    private const float LeastDescent = 0.05f;

    private static readonly string RigClass = ClassName(typeof(CameraParent));
    private static readonly string CameraClass = ClassName(typeof(Camera));

    /// <summary>Null when the scene is missing or has no camera under a rig.</summary>
    public static CameraLens? Of(IContentSource content)
    {
        var scene = content.Read(MainScene.Template + Templates.Extension) is { } file ? Read(file) : null;
        var rig = scene is null ? null : Find(scene, RigClass);
        if (rig is null || Find(rig, CameraClass) is not { } node)
        {
            return null;
        }

        var camera = node.Components.First(component => component.Class == CameraClass);
        float fieldOfView = camera.Members.TryGetValue(nameof(Camera.FieldOfView), out var value)
            ? value.GetSingle()
            : new Camera().FieldOfView;
        float pitch = (rig.Rotation?.X ?? 0f) + (node == rig ? 0f : node.Rotation?.X ?? 0f);
        return new(pitch, fieldOfView, (node.Position ?? Vector3.Zero).Length());
    }

    /// <summary>The camera's height above the rig's ground from a distance.</summary>
    public float HeightAt(float distance) => distance * MathF.Sin(Pitch * Maths.DegreesToRadians);

    /// <summary>Where the corners of the view meet the ground, from the rig.</summary>
    public GroundCorners ViewAt(float distance)
    {
        float pitch = Pitch * Maths.DegreesToRadians;
        float slope = MathF.Tan(FieldOfView * 0.5f * Maths.DegreesToRadians);
        float aspect = (float)Viewport.PortraitWidth / Viewport.PortraitHeight;

        // Along a ray through the top or the bottom of the view, from the camera to where it meets the ground.
        (float Across, float Along) Reach(float up)
        {
            float length = HeightAt(distance) / MathF.Max(MathF.Sin(pitch) - up * slope * MathF.Cos(pitch), LeastDescent);
            return (length * aspect * slope, length * (MathF.Cos(pitch) + up * slope * MathF.Sin(pitch)));
        }

        var (far, near) = (Reach(1f), Reach(-1f));
        float back = distance * MathF.Cos(pitch);
        return new(far.Along - back, back - near.Along, far.Across, near.Across);
    }

    private static string ClassName(Type type) => $"{type.FullName}, {type.Assembly.GetName().Name}";

    private static TemplateNode? Read(byte[] file)
    {
        try
        {
            return AssetJson.Read<TemplateNode>(file);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static TemplateNode? Find(TemplateNode node, string component) =>
        node.Components.Exists(each => each.Class == component)
            ? node
            : node.Children.Select(child => Find(child, component)).FirstOrDefault(found => found is not null);
}
