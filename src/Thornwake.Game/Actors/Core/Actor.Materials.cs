/*
 * Carries out an action's material steps, which swap shaders and set or animate their properties.
 * OnMaterialControl looks up the step and takes one of two routes. A model has the materials of
 * its named parts changed in place, and a timed step also adds a MaterialControl component to each
 * part. An Avarta gets one new material instead, held in _sequnceMaterial, and ProcessMaterials
 * has to advance its controller until that reports the end. ReleaseMaterials drops whatever is
 * still running.
 */
namespace Thornwake.Game;

public partial class Actor
{
    private const string TextureFolder = "prefabs/common_texture/";
    private const string ShadowShader = "Shadow";

    // Seconds by which a model's material animation outlives its step.
    private const float MaterialAfterlife = 0.3f;

    private readonly List<MaterialController> materialControllers = [];

    // What the sprites are drawn with while a material step runs.
    private Material? _sequnceMaterial;

    /// <summary>A material that is one actor's own to animate.</summary>
    public static Material GetMaterial(string shader) => new(shader) { Blend = Blend.Alpha };

    public void OnMaterialControl(MetaActionConatiner container, int id)
    {
        var step = container.asset.MaterialControlSequences[id];
        if (_Anim is Avarta)
        {
            AnimateSpriteMaterial(step);
            return;
        }

        foreach (string path in step.objectpath)
        {
            if (_Anim?.GetTransform()?.Find(path) is { } part)
            {
                AnimateModelMaterials(part, step);
            }
        }
    }

    private static void AnimateModelMaterials(Node part, MaterialControlSequence step)
    {
        // Only a duration of exactly 0 writes the end colours and floats below; any other step
        // hands its lerps to the component.
        bool isInstant = step.duration == 0f;
        if (!isInstant)
        {
            part.Add(new MaterialControl { duration = step.duration, PropertyNames = step.properties, lerps = step.lerps })
                .Destroy(step.duration + MaterialAfterlife);
        }

        foreach (var material in part.Get<Renderer>()?.Materials ?? [])
        {
            if (material is null || material.Shader == ShadowShader)
            {
                continue;
            }

            material.Shader = step.shader;
            // Zip stops at the shorter list, so a property without a lerp is ignored.
            foreach (var (property, lerp) in step.properties.Zip(step.lerps))
            {
                // Named textures are set at once whatever the duration, while the colours and
                // floats of a timed step are skipped here.
                if (TrySetTexture(material, property, lerp) || !isInstant)
                {
                    continue;
                }

                if (lerp.type == lerpdata.lerptype.Color)
                {
                    material.SetColor(property, lerp.tocolor);
                }
                else
                {
                    material.SetFloat(property, lerp.to);
                }
            }
        }
    }

    private static bool TrySetTexture(Material material, string property, lerpdata lerp)
    {
        if (lerp is not { type: lerpdata.lerptype.Texture, texturename.Length: > 0 })
        {
            return false;
        }

        material.SetTexture(property, Texture.Load(TextureFolder + lerp.texturename));
        return true;
    }

    private void AnimateSpriteMaterial(MaterialControlSequence step)
    {
        var material = _sequnceMaterial = GetMaterial(step.shader);
        var controller = MaterialController.Create(material, step.duration);
        // The path itself is not used: each one inserts the same pairs for the one shared
        // material, and a step with no paths sets nothing.
        for (int path = 0; path < step.objectpath.Count; path++)
        {
            foreach (var (property, lerp) in step.properties.Zip(step.lerps))
            {
                if (!TrySetTexture(material, property, lerp))
                {
                    controller.Insert(property, lerp);
                }
            }
        }

        // Processing zero seconds shows whether the step is already over; if so, it is never
        // listed and its material is dropped at once.
        if (controller.Process(0f))
        {
            _sequnceMaterial = null;
        }
        else
        {
            materialControllers.Add(controller);
        }
    }

    private void ProcessMaterials()
    {
        // Runs backwards because RemoveAt shifts the later entries, which have been visited by
        // then.
        for (int i = materialControllers.Count - 1; i >= 0; i--)
        {
            if (materialControllers[i].Process(animationDelta))
            {
                materialControllers.RemoveAt(i);
                _sequnceMaterial = null;
            }
        }
    }

    private void ReleaseMaterials()
    {
        materialControllers.ForEach(static controller => controller.Release());
        materialControllers.Clear();
        _sequnceMaterial = null;
    }
}
