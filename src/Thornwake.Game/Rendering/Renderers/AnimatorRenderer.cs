/*
 * Shows a unit by cloning a model template into the scene and posing its animator, instead of
 * queueing sprites. loadAnimations has to come first, since setClipname searches the loaded
 * animator's clips. After that, addDelta or setTime moves the clock and SampleAnimation applies
 * the overlay colour and the pose. One clock serves the whole model, so layer arguments select
 * nothing here.
 */
namespace Thornwake.Game;

/// <summary>Draws a unit as a model in the scene. Without a model or a clip it draws nothing and reports the end.</summary>
public sealed class AnimatorRenderer : ActorRenderer
{
    // How much of a tint's strength goes into darkening the model's middle.
    private const float InnerShade = 0.8f;

    private readonly List<Material> materials = [];
    private Node? gameObject;
    private ModelAnimator? animator;
    private ModelClip? currentClip;
    private float time;

    public override void loadAnimations(int layer, string filename, bool isFloor)
    {
        // Releasing first means that a failed load leaves no model, rather than the previous one.
        Release();
        if (Templates.Load(SpritesPool.SheetFolder + filename) is not { } template || template.Get<ModelAnimator>() is null)
        {
            Log.Error($"There is no animated model {filename}");
            return;
        }

        gameObject = template.Clone();
        animator = gameObject.Require<ModelAnimator>();
        materials.AddRange(gameObject.GetInTree<Renderer>().SelectMany(renderer => renderer.Materials).OfType<Material>());
    }

    public override void setPosition(Vector3 position)
    {
        base.setPosition(position);
        gameObject?.Position = position;
    }

    public override void setRotation(Quaternion rotation, int layer)
    {
        base.setRotation(rotation, layer);
        gameObject?.Rotation = rotation;
    }

    public override Direction getDirection() => Direction.All;

    public override void setClipname(string? clipname)
    {
        base.setClipname(clipname);
        (currentClip, time) = (null, 0f);
        foreach (var clip in animator?.Clips ?? [])
        {
            // The first clip of that name wins; without a match currentClip stays null, and
            // SampleAnimation reports the end.
            currentClip ??= clip.Name == clipname ? clip : null;
        }
    }

    public override void setTime(float time) => this.time = time;

    public override void addDelta(float delta) => time += delta;

    public override float getTime(int layer) => time;

    public override bool SampleAnimation(float[] colorsParam, Material? material)
    {
        var overlay = Color.From(SpriteInstanceData.Overlay(colorsParam));
        foreach (var own in materials)
        {
            // An overlay alpha of 0.5 gives the inner black an alpha of 0.4.
            own.SetColor("_InColor", Color.Black.WithAlpha(overlay.A * InnerShade));
            own.SetColor("_OutColor", overlay);
        }

        if (currentClip is not null)
        {
            // Pose gets the time as a fraction of the clip: 0.5 s into a 2 s clip is 0.25.
            animator?.Pose(currentClip, time / currentClip.Length);
        }

        bool ended = currentClip is null || currentClip.Length <= time;
        // Rewinding after the pose lets the end of the clip show once; the next call starts again
        // from 0 plus whatever addDelta has added.
        time = ended ? 0f : time;
        return ended;
    }

    public override Node? GetTransform() => gameObject;

    public override void Release()
    {
        gameObject?.Destroy();
        (gameObject, animator, currentClip) = (null, null, null);
        materials.Clear();
    }
}
