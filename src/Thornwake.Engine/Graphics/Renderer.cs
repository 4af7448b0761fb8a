namespace Thornwake.Engine;

/// <summary>A component that draws in every frame in which it runs.</summary>
public abstract class Renderer : Component
{
    [PerRun] private static readonly List<Renderer> listed = [];

    private Material?[] materials = [];
    private bool ownsMaterials;
    private bool isListed;

    /// <summary>One per submesh, as they were given: changing one changes it for all its users.</summary>
    [Authored]
    public Material?[] SharedMaterials
    {
        get => materials;
        set => (materials, ownsMaterials) = (value, false);
    }

    /// <summary>The first of <see cref="SharedMaterials"/>; setting it leaves that one alone.</summary>
    public Material? SharedMaterial
    {
        get => materials.Length > 0 ? materials[0] : null;
        set
        {
            if (materials.Length != 1 || materials[0] != value)
            {
                SharedMaterials = [value];
            }
        }
    }

    /// <summary>Copies that are this renderer's own, made when first asked for and drawn from then on.</summary>
    public Material?[] Materials
    {
        get
        {
            if (!ownsMaterials)
            {
                (materials, ownsMaterials) = (Array.ConvertAll(materials, material => material?.Copy()), true);
            }

            return materials;
        }
    }

    /// <summary>The first of <see cref="Materials"/>.</summary>
    public Material? Material => materials.Length > 0 ? Materials[0] : null;

    /// <summary>Added to the draw order of its materials.</summary>
    [Authored]
    public int SortingOrder { get; set; }

    /// <summary>Values laid over those of its materials.</summary>
    public PropertyBlock? Properties { get; set; }

    /// <summary>Forgets the renderers that have stopped, and has the rest draw for a camera if there is one.</summary>
    internal static void SubmitAll(Camera? camera)
    {
        int kept = 0;
        for (int i = 0; i < listed.Count; i++)
        {
            var renderer = listed[i];
            renderer.isListed = renderer.IsRunning;
            if (!renderer.isListed)
            {
                continue;
            }

            listed[kept++] = renderer;
            if (camera is not null && Layers.InMask(renderer.Node.Layer, camera.LayerMask))
            {
                renderer.Submit(camera);
            }
        }

        listed.RemoveRange(kept, listed.Count - kept);
    }

    internal void Enlist()
    {
        if (!isListed)
        {
            isListed = true;
            listed.Add(this);
        }
    }

    /// <summary>Makes this frame's <see cref="Draw"/> calls. It is skipped when nobody watches, so it only draws.</summary>
    protected abstract void Submit(Camera camera);

    /// <summary>Draws each submesh with its material.</summary>
    protected void DrawMesh(Mesh mesh, in Matrix4x4 pose)
    {
        for (int i = 0; i < materials.Length; i++)
        {
            if (materials[i] is { } material)
            {
                Draw.Mesh(mesh, i, material, pose, Properties, material.Order + SortingOrder);
            }
        }
    }
}
