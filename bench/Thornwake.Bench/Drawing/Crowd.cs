/*
 * Builds one template per kind, then clones them in turn and scatters the clones over the ground
 * that the camera sees. Each frame empties the renderer's queue, moves every unit's animation on,
 * queues its sprites and draws them together.
 */
namespace Thornwake.Bench;

/// <summary>Fills the view with running monsters, queued and drawn each frame as the game does it.</summary>
internal sealed class Crowd : Component
{
    private const string Clip = "walk";
    private const float FrameTime = 1f / 60f;

    private static readonly string[] Kinds =
        ["dewslime", "duskbat", "redcap", "burrbeetle", "gloamrat", "tuskboar", "stormcrow", "bogtoad"];

    private readonly float[] colors = [1f, 1f, 1f, 1f, 0f, 0f, 0f, 0f];
    private readonly List<Avarta> units = [];

    public Crowd(Camera camera, int count)
    {
        var templates = Array.ConvertAll(Kinds, Load);
        // Kinds repeat in order: with eight of them, unit 9 is a clone of template 1.
        for (int i = 0; i < count; i++)
        {
            // A random point of the screen, kept off its edges, is followed along its ray down to
            // the ground at height 0.
            var sight = camera.ScreenToRay(new Vector2(Rng.Range(0.05f, 0.95f), Rng.Range(0.02f, 0.93f)) * Viewport.Size);
            sight.Hits(new Plane(Vector3.UnitY, 0f), out float distance);

            var unit = templates[i % templates.Length].clone();
            unit.setScale(1f);
            unit.setPosition(sight.At(distance));
            unit.setClipname(Clip);
            unit.setdirection(Rng.Range(0f, 360f), layer: -1);
            // Random starting times keep the units from all showing the same frame of the clip.
            unit.setTime(Rng.Range(0f, unit.getLength(0)));
            units.Add(unit);
        }
    }

    public int Facings => units.DistinctBy(unit => unit.getDirection()).Count();

    protected override void OnCreate() => SpriteMeshRenderer.init();

    protected override void OnUpdate()
    {
        SpriteMeshRenderer.Clear();
        foreach (var unit in units)
        {
            // A fixed step, so the animation advances equally per frame however fast frames are
            // drawn.
            unit.addDelta(FrameTime);
            unit.SampleAnimation(colors, material: null);
        }

        SpriteMeshRenderer.Render();
    }

    private static Avarta Load(string kind)
    {
        var template = new Avarta();
        template.setAnimations(1);
        template.loadAnimations(0, kind, isFloor: false);
        return template.animations[0]!.hasClip(Clip) ? template : throw new InvalidDataException($"{kind} cannot {Clip}.");
    }
}
