namespace Thornwake.Game;

/// <summary>One animated prop of a map, drawn in every copy of that map.</summary>
public sealed class mapobject(WorldChunk map, meshmodel meshmodels)
{
    /// <summary>Seconds for each frame.</summary>
    private const float FrameRate = 0.1f;

    private readonly List<Matrix4x4> positions = [];
    private Material?[] material = [];
    private Vector3 offset;
    private int frame;
    private float time;

    public Mesh[] meshes { get; private set; } = [];

    /// <returns>False when the prop has no frames or one of them is not cached.</returns>
    public bool init(MapObjectDat dat, Point3 pt)
    {
        var frames = Enumerable.Range(0, dat.framecount).Select(i => meshmodels.GetMesh(dat.MeshKey(i))).ToList();
        meshes = [.. frames.Select(model => model?.mesh).OfType<Mesh>()];
        if (meshes.Length == 0 || meshes.Length < frames.Count)
        {
            return false;
        }

        material = frames[0]?.materials ?? [];
        offset = map.getTileHalfPositionCenter(pt) - map.lefttop.OnGround();
        frame = Rng.Range(0, meshes.Length);
        return true;
    }

    /// <summary>Has it drawn in one more copy of its map, if it is in view there.</summary>
    public void AddRenderPosition(Vector3 corner, in GroundView view)
    {
        if (view.Shows(meshes[frame], corner + offset))
        {
            positions.Add(Matrix4x4.CreateTranslation(corner + offset));
        }
    }

    /// <summary>Draws the present frame at the places added since the last call, then moves on.</summary>
    public void process(float delta)
    {
        ChunkRenderer.DrawAll(meshes[frame], material, positions);
        positions.Clear();
        time += delta;
        if (time >= FrameRate)
        {
            (frame, time) = ((frame + 1) % meshes.Length, 0f);
        }
    }
}
