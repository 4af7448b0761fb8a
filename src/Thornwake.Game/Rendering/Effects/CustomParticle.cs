/*
 * Mirrors an emitter's particles with scene nodes. Init hides the emitter and reads the base
 * material and tint; after that each update calls draw, which matches the number of quads to the
 * number of particles and copies position, colour and size across by index. A quad belongs to a
 * place in the list, not to a particular particle, so these values are rewritten every time. The
 * nodes stand beside the emitter's node, under its parent, so clearList destroys them when the
 * component goes.
 */
namespace Thornwake.Game;

/// <summary>Draws its node's particles as nodes, each with its own material and a size curve per axis.</summary>
public sealed class CustomParticle : Component
{
    private const string TintColor = "_TintColor";

    private readonly List<quadInfo> quadList = [];
    private ParticleEmitter m_system = null!;
    private Mesh? quad;
    private Color basicColor;
    private int ID;

    [Authored] public Camera? billboardCamera { get; set; }

    /// <summary>What each quad copies; the emitter's own unless it is set.</summary>
    [Authored] public Material? material { get; set; }

    [Authored] public bool useSizeOverLife { get; set; }

    [Authored] public Curve sizeOverLifeX { get; set; } = Curve.Constant(1f);

    [Authored] public Curve sizeOverLifeY { get; set; } = Curve.Constant(1f);

    [Authored] public Curve sizeOverLifeZ { get; set; } = Curve.Constant(1f);

    /// <summary>The offset of each quad from its particle.</summary>
    [Authored] public Vector3 pivot { get; set; }

    /// <summary>
    /// Uses the camera's own axes, not the direction to its position, so billboards turn alike
    /// wherever they stand.
    /// </summary>
    public static void billBoardLookAt(Node node, Node camera) =>
        node.Rotation = Rotations.Look(camera.Forward, camera.Rotation.Up());

    public void Init()
    {
        Log.Trace("CustomParticle Init()");
        billboardCamera ??= Camera.Main;
        m_system = Node.Require<ParticleEmitter>();
        material ??= m_system.SharedMaterial;
        basicColor = material?.GetColor(TintColor) ?? default;
        ID = Identity.Next();
        m_system.Visible = false;
    }

    public void draw()
    {
        if (material is null)
        {
            Log.Error("material is null");
            return;
        }

        // A negative count drops nothing. With 5 quads and 3 particles two go here; with 3 quads
        // and 5 particles the loop below adds two.
        Drop(quadList.Count - m_system.Count);
        for (int i = 0; i < m_system.Count; i++)
        {
            if (i == quadList.Count)
            {
                quadList.Add(NewEntry(material));
            }

            Show(quadList[i], m_system[i]);
        }
    }

    /// <summary>
    /// Changing the pivot alone reaches only quads made later; this moves the present ones.
    /// </summary>
    public void setPivot() => quadList.ForEach(entry => entry.particle.LocalPosition = pivot);

    public void clearList() => Drop(quadList.Count);

    protected override void OnStart() => Init();

    protected override void OnUpdate() => draw();

    protected override void OnDestroy() => clearList();

    private static Mesh UnitQuad()
    {
        var mesh = new Mesh();
        mesh.AddQuad(Corner(0f, 0f), Corner(0f, 1f), Corner(1f, 1f), Corner(1f, 0f));
        return mesh;

        static Vertex Corner(float u, float v) => new(new Vector3(u - 0.5f, v - 0.5f, 0f), new Vector2(u, v));
    }

    private void Drop(int count)
    {
        for (; count > 0; count--)
        {
            // Quads leave from the front, so the rest move down an index and Show gives them their
            // new particle's values.
            quadList[0].pivot.DestroyNow();
            quadList.RemoveAt(0);
        }
    }

    private quadInfo NewEntry(Material source)
    {
        var holder = new Node($"Particle{ID}", Node.Parent);
        var shown = new Node("Quad", holder) { LocalPosition = pivot };
        // Each quad needs its own copy, because Show writes one particle's colour into it.
        var own = source.Copy();
        shown.Add(new MeshRenderer { Mesh = m_system.Mesh ?? (quad ??= UnitQuad()), SharedMaterial = own });
        return new(holder, shown, own);
    }

    private void Show(quadInfo entry, in Particle particle)
    {
        entry.pivot.Position = Node.Position + Node.LocalRotation.Rotate(particle.Position);
        if (m_system.Mesh is not null)
        {
            // The holder shares the emitter node's parent, so the same local rotation turns both
            // alike.
            entry.pivot.LocalRotation = Node.LocalRotation;
        }
        else if (billboardCamera is not null)
        {
            billBoardLookAt(entry.pivot, billboardCamera.Node);
        }

        entry.material.SetColor(TintColor, particle.Color * basicColor);
        float t = particle.Progress;
        entry.scale = particle.Size * (useSizeOverLife
            ? new Vector3(sizeOverLifeX.Evaluate(t), sizeOverLifeY.Evaluate(t), sizeOverLifeZ.Evaluate(t))
            : Vector3.One);
    }

    /// <summary>What stands in for one particle: a node that is placed, and its visible child.</summary>
    private sealed record quadInfo(Node pivot, Node particle, Material material)
    {
        /// <summary>
        /// Scaling the holder stretches its child's offset too: a pivot of 0.5 at scale 2 puts the
        /// child 1 away.
        /// </summary>
        public Vector3 scale
        {
            get => pivot.LocalScale;
            set => pivot.LocalScale = value;
        }
    }
}
