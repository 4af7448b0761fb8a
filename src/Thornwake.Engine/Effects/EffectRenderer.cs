namespace Thornwake.Engine;

/// <summary>A part of an effect that draws quads; without a material of its own it shares a draw with the rest.</summary>
public abstract class EffectRenderer : Renderer
{
    private EffectPicture? picture;
    private Mesh? ownMesh;

    /// <summary>A name in the effect atlas; empty for plain colour.</summary>
    [Authored]
    public string Picture
    {
        get;
        set => (field, picture) = (value, null);
    } = "";

    [Authored] public Color Color { get; set; } = Color.White;

    /// <summary>From 0, which covers what is behind, to 1, which only adds light to it.</summary>
    [Authored] public float Glow { get; set; }

    [Authored] public EffectLayer Layer { get; set; }

    /// <summary>How many frames of the picture pass in a second; at 0 they are spread over one life.</summary>
    [Authored] public float Fps { get; set; }

    /// <summary>Turn this off to keep the part running unseen.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>How the effects of each layer are drawn, without their textures.</summary>
    public static IEnumerable<Material> Looks => EffectBatch.Looks;

    // Looked up when first drawn, so that a run that nobody watches never loads the atlas.
    private protected EffectPicture Frames => picture ??= EffectPicture.Find(Picture);

    private protected abstract bool HasQuads { get; }

    protected override void Submit(Camera camera)
    {
        if (!Visible || !HasQuads || Node.GetInParents<Canvas>() is not null)
        {
            return;
        }

        if (SharedMaterial is null)
        {
            AddQuads(EffectBatch.Open(Layer, SortingOrder, Frames.Texture), EffectView.Of(camera));
            return;
        }

        ownMesh ??= new Mesh();
        ownMesh.Clear();
        AddQuads(ownMesh, EffectView.Of(camera));
        DrawMesh(ownMesh, Matrix4x4.Identity);
    }

    /// <summary>Adds this frame's quads.</summary>
    private protected abstract void AddQuads(Mesh mesh, in EffectView view);

    private protected Vertex Corner(Vector3 position, float u, float v, uint color) =>
        new(position, new Vector2(u, v), color, new Vector4(Glow, 0f, 0f, 0f));
}

/// <summary>The viewer's axes in the space that an effect's quads are made in.</summary>
/// <param name="IsLocal">That space is the effect's own, not the world.</param>
internal readonly record struct EffectView(Vector3 Right, Vector3 Up, Vector3 Forward, bool IsLocal = false)
{
    public static readonly EffectView OnCanvas = new(Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, IsLocal: true);

    public static EffectView Of(Camera camera)
    {
        ref readonly var pose = ref camera.Node.LocalToWorld;
        return new(pose.X.AsVector3().Unit(), pose.Y.AsVector3().Unit(), pose.Z.AsVector3().Unit());
    }
}
