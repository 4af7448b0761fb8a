/*
 * Carries out the events of the playing clip. Handlers for movement, size, colour and material
 * numbers add lerps to transformlerps, which the player then advances over time; those for
 * textures, effects, sounds and active flags act at once. Steps are looked up with Entry and nodes
 * with TargetOf, and an index outside the list or a node that is not found is passed over without
 * an error.
 */
using static Thornwake.Game.lerpbase;

namespace Thornwake.Game;

// The handlers that clip events call by name, each with an index into the clip's list of that kind.
public partial class AnimationPlayer
{
    /// <summary>
    /// FireDueEvents finds this method by the name in the clip, so it has to stay public with a
    /// single int parameter; after a rename the event would do nothing.
    /// </summary>
    public void OnPositionX(int id) => StartTransform(id, lerptype.positionx);

    public void OnPositionY(int id) => StartTransform(id, lerptype.positiony);

    public void OnPositionZ(int id) => StartTransform(id, lerptype.positionz);

    public void OnRotationX(int id) => StartTransform(id, lerptype.rotationx);

    public void OnRotationY(int id) => StartTransform(id, lerptype.rotationy);

    public void OnRotationZ(int id) => StartTransform(id, lerptype.rotationz);

    public void OnScaleX(int id) => StartTransform(id, lerptype.scalex);

    public void OnScaleY(int id) => StartTransform(id, lerptype.scaley);

    public void OnScaleZ(int id) => StartTransform(id, lerptype.scalez);

    public void OnAnchoredPositionX(int id) => StartRect(id, lerptype.anchoredPositionX);

    public void OnAnchoredPositionY(int id) => StartRect(id, lerptype.anchoredPositionY);

    public void OnWidth(int id)
    {
        Log.Trace("ID:" + id);
        StartRect(id, lerptype.width);
    }

    public void OnHeight(int id)
    {
        Log.Trace("ID:" + id);
        StartRect(id, lerptype.height);
    }

    public void OnUIColor(int id)
    {
        if (Entry(Clip?.UIColorSequences, id) is { } step && TargetOf(step) is { } target)
        {
            transformlerps.Add(new uicolorlerp(step, target));
        }
    }

    public void OnMaterialControl(int id)
    {
        if (Entry(Clip?.MaterialControlSequences, id) is not { } step)
        {
            return;
        }

        foreach (string path in step.objectpath)
        {
            // A path without a node is skipped and the loop goes on, but a cleared texture leaves
            // the remaining paths untouched.
            if (TargetOf(step, path) is { } target && !StartMaterials(step, path, target))
            {
                return;
            }
        }
    }

    public void OnEffect(int id)
    {
        Log.Trace("OnEffectSequence:" + Node.Name);
        Entry(Clip?.EffectSequences, id)?.SpawnUnder(Node);
    }

    public void OnActiveObject(int id)
    {
        if (Entry(Clip?.ActiveObjectSequences, id) is { } step && TargetOf(step) is { } target)
        {
            target.Active = step.active;
        }
    }

    public void OnSoundEffect(int id)
    {
        Log.Trace("OnSoundEffect");
        if (Entry(Clip?.SoundEffectSequences, id) is { } step)
        {
            // Sounds are asked for by bare name, so a clipname of sounds/hit.wav plays hit.
            gamemanager.Instance.PlayOneShot(Path.GetFileNameWithoutExtension(step.clipname));
        }
    }

    /// <summary>Clips may store sprite changes, but they are not played.</summary>
    public void OnSpriteChangeSequence(int id)
    {
    }

    private Node? TargetOf(TargetSequence step) => TargetOf(step, step.objectpath);

    /// <summary>
    /// Only a hierarchy step with a path searches the scene; without the flag or with an empty path
    /// the search starts at the player's own node.
    /// </summary>
    private Node? TargetOf(Sequence step, string? path) =>
        step.isHierarchy && !string.IsNullOrEmpty(path) ? Scene.Find(path) : Node.Find(path);

    private void StartTransform(int id, lerptype type)
    {
        if (Entry(Clip?.TransformSequences, id) is { } step && TargetOf(step) is { } target)
        {
            transformlerps.Add(new transformlerp(type, step, target));
        }
    }

    private void StartRect(int id, lerptype type)
    {
        // A target without a Rect is skipped, as these lerps work on the rect and not on the node.
        if (Entry(Clip?.UITransformSequences, id) is { } step && TargetOf(step)?.Rect is { } rect)
        {
            transformlerps.Add(new UITransformLerp(type, step, rect));
        }
    }

    /// <returns>False once a texture has been cleared, which ends the whole event.</returns>
    private bool StartMaterials(MaterialControlSequence step, string path, Node target)
    {
        var renderer = target.Get<Renderer>();
        // The Image's material is used only when no renderer supplies a list. OfType drops nulls,
        // so the array may be empty, and number and colour entries then add nothing.
        Material[] materials = [.. (renderer?.Materials ?? [target.Get<Image>()?.Material]).OfType<Material>()];
        // Zip pairs entries by position and stops at the shorter list, so three properties with
        // two lerps use two.
        foreach (var (property, data) in step.properties.Zip(step.lerps))
        {
            if (data.type == lerpdata.lerptype.Texture)
            {
                Log.Trace($"POPTH:{path},{step.isHierarchy}");
                bool clears = string.IsNullOrEmpty(data.texturename);
                // A texture is set at once and only through a renderer; a target with just an
                // Image keeps its own.
                renderer?.Material?.SetTexture(property, clears ? null : Texture.Load("Textures/" + data.texturename));
                if (clears && renderer is not null)
                {
                    return false;
                }
            }
            else if (materials.Length > 0)
            {
                // Whatever is neither Texture nor Float is treated as a colour.
                transformlerps.Add(data.type == lerpdata.lerptype.Float
                    ? new floatlerp(step, data, target, materials, property)
                    : new colorlerp(step, data, target, materials, property));
            }
        }

        return true;
    }
}
