/*
 * Loads its numbered models on start, gives the node a renderer showing the first, and then swaps
 * the mesh as time passes. Without a first model no renderer is set and updates change nothing but
 * the time.
 */
namespace Thornwake.Game;

/// <summary>A flip-book of numbered mesh models that plays without end.</summary>
public sealed class MeshSequence : Component
{
    private MeshData?[] meshDatas = [];
    private MeshRenderer? renderer;
    private float time;

    [Authored]
    public int framecount { get; set; }

    [Authored]
    public float fps { get; set; }

    /// <summary>The frames' name under "FieldMesh/", without "-" and the number.</summary>
    [Authored]
    public string filename { get; set; } = "";

    public int frame { get; private set; }

    protected override void OnStart()
    {
        meshDatas = new MeshData?[Math.Max(framecount, 0)];
        for (int i = 0; i < meshDatas.Length; i++)
        {
            meshDatas[i] = meshmodel.Load($"{meshmodel.FlipBookFolder}{filename}-{i}", isFlip: false);
        }

        // Only frame 0 is required; a later missing one shows as no mesh.
        if (meshDatas is not [{ } first, ..])
        {
            Log.Error($"Not Found Mesh:{meshmodel.FlipBookFolder}{filename}");
            return;
        }

        renderer = Node.GetOrAdd<MeshRenderer>();
        (renderer.Mesh, renderer.SharedMaterials) = (first.mesh, first.materials ?? []);
    }

    protected override void OnUpdate()
    {
        time += Clock.Delta;
        if (renderer is not null && time >= 1f / fps)
        {
            frame = (frame + 1) % meshDatas.Length;
            renderer.Mesh = meshDatas[frame]?.mesh;
            // Keeps the surplus so the pace holds: at 10 fps, 0.13 s leaves 0.03. One update
            // advances one frame at most.
            time -= 1f / fps;
        }
    }
}
