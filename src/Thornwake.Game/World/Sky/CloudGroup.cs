using System.Runtime.InteropServices;

namespace Thornwake.Game;

/// <summary>The clouds that drift over one map-sized cell, drawn again for every cell around the view.</summary>
public sealed class CloudGroup
{
    private const string SpritesPath = "tiles/clouds";
    private const string MaterialPath = "materials/cloud";
    private const string PeriodValue = "_Period";

    // World units a second.
    private const float minspeed = 0.05f;
    private const float maxspeed = 0.1f;

    private const float minsize = 0.8f;
    private const float maxsize = 3.4f;

    private readonly PropertyBlock mpb = new();
    private Mesh[] meshes = [];
    private List<Matrix4x4>[] renderPositions = [];
    private Material? material;
    private Vector3 size;
    private float high;

    // An equal share for each mesh, one share after another.
    private Cloud[] clouds = [];

    public int cloudCount => clouds.Length;

    /// <param name="count">Rounded so that every sprite is used equally often.</param>
    /// <param name="high">The height of the lowest clouds.</param>
    /// <param name="size">The box that they fill.</param>
    public void GenerateCloud(int count, float high, Vector3 size)
    {
        clouds = [];
        if (count <= 0 || !LoadLooks())
        {
            return;
        }

        (this.high, this.size) = (high, size);
        mpb.SetFloat(PeriodValue, size.X);
        clouds = new Cloud[Math.Max(Maths.RoundToInt(count / (float)meshes.Length), 1) * meshes.Length];
        foreach (ref var cloud in clouds.AsSpan())
        {
            cloud.Scale = Rng.Range(minsize, maxsize);
            cloud.Position = new(Rng.Range(0f, size.X), Rng.Range(0f, size.Y) + high, Rng.Range(-size.Z, 0f));
            cloud.Speed = Rng.Range(minspeed, maxspeed);
        }
    }

    /// <summary>Moves the clouds to the left; one that leaves the cell comes in anew on the right.</summary>
    public void process(float delta)
    {
        var half = size / 2f;
        foreach (ref var cloud in clouds.AsSpan())
        {
            cloud.Position.X -= cloud.Speed * delta;
            if (cloud.Position.X < -half.X)
            {
                cloud.Speed = Rng.Range(minspeed, maxspeed);
                cloud.Scale = Rng.Range(minsize, maxsize);
                cloud.Position = new(half.X, high + Rng.Range(-half.Y, half.Y), Rng.Range(-half.Z, half.Z));
            }
        }
    }

    /// <summary>Adds every cloud once more to this frame, for the cell with this origin.</summary>
    public void AddRenderPosition(Vector3 cell)
    {
        for (int i = 0; i < clouds.Length; i++)
        {
            var place = Matrix4x4.CreateScale(clouds[i].Scale);
            place.Translation = cell + clouds[i].Position;
            renderPositions[i * meshes.Length / clouds.Length].Add(place);
        }
    }

    public void Render()
    {
        for (int i = 0; i < meshes.Length && material is not null; i++)
        {
            Draw.Instanced(meshes[i], 0, material, CollectionsMarshal.AsSpan(renderPositions[i]), mpb);
        }
    }

    public void ClearRenderPosition() => Array.ForEach(renderPositions, static places => places.Clear());

    /// <summary>A hook for debugging; it draws nothing.</summary>
    public void DrawRect(Rect rect, Color color, float y)
    {
    }

    private bool LoadLooks()
    {
        material ??= Assets.Load<Material>(MaterialPath);
        if (meshes.Length == 0)
        {
            var flat = Rotations.Euler(90f, 0f, 0f);
            meshes = [.. Sprite.LoadAll(SpritesPath).Select(sprite => SequenceAnimation.SpriteToMeshNoneStand(sprite, flat))];
            renderPositions = Array.ConvertAll(meshes, _ => new List<Matrix4x4>());
        }

        if (meshes.Length == 0)
        {
            Log.Error($"Not Found Sprites:{SpritesPath}");
        }

        return meshes.Length > 0;
    }

    /// <summary>One cloud, placed from its cell's origin.</summary>
    private struct Cloud
    {
        public Vector3 Position;
        public float Scale;
        public float Speed;
    }
}
