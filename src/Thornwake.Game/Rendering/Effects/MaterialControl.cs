/*
 * Each update turns a time into a fraction of the duration and applies every listed property's
 * blend at that fraction. The time comes from the parent's emitter where there is one, and is
 * otherwise counted here.
 */
namespace Thornwake.Game;

/// <summary>Loops blends on the shared material of its node's renderer, in step with a parent's emitter if any.</summary>
public sealed class MaterialControl : Component
{
    private Renderer? renderer;
    private float time;

    [Authored] public float duration { get; set; }

    [Authored] public bool isReverse { get; set; }

    [Authored] public List<string> PropertyNames { get; set; } = [];

    /// <summary>One for each of <see cref="PropertyNames"/>.</summary>
    [Authored] public List<lerpdata> lerps { get; set; } = [];

    protected override void OnCreate()
    {
        PropertyNames ??= [];
        if (lerps is null)
        {
            Log.Trace("New Lerp");
            lerps = [];
        }
    }

    protected override void OnStart() => renderer = Node.Get<Renderer>();

    protected override void OnUpdate()
    {
        if (Node.Parent?.Get<Emitter>() is { } emitter)
        {
            time = emitter.Time;
            Log.Trace($"TIME:{time}");
        }

        float rate = Maths.Clamp01(time / duration);
        // Names and blends pair by index, so a shorter list of blends would throw.
        for (int i = 0; i < PropertyNames.Count && renderer?.SharedMaterial is { } material; i++)
        {
            new MaterialLerp(PropertyNames[i], lerps[i]).Process(rate, material);
        }

        // Stepping after the blend lets the end show before the restart: forward over 2 seconds, a
        // time of 2.1 blends at 1, then becomes 0.
        time = rate == (isReverse ? 0f : 1f) ? 0f : time + (isReverse ? -Clock.Delta : Clock.Delta);
    }
}
