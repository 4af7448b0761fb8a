namespace Thornwake.Engine;

/// <summary>One animated quad at its node, such as a shot or a mark; it lives as long as it plays.</summary>
public sealed class EffectSprite : Emitter
{
    private float age;
    private float presence;
    private float size;
    private float roll;
    private float spin;

    /// <summary>The seconds in which it swells to its size.</summary>
    [Authored] public float Grow { get; set; }

    /// <summary>The seconds in which it fades once it has stopped.</summary>
    [Authored] public float FadeOut { get; set; }

    private protected override bool HasQuads => presence > 0f;

    public override void Clear() => presence = 0f;

    private protected override void Emit(float delta, bool cycleBegan)
    {
        if (presence < 1f)
        {
            (age, presence, size, roll, spin) = (0f, 1f, Size.Draw(), Roll.Draw(), Spin.Draw());
        }
    }

    private protected override void Age(float delta)
    {
        age += delta;
        if (!IsEmitting)
        {
            presence = FadeOut > 0f ? presence - delta / FadeOut : 0f;
        }
    }

    private protected override void AddQuads(Mesh mesh, in EffectView view)
    {
        var space = SpaceIn(view);
        float progress = Maths.Clamp01(Time / Duration);
        float lacking = age < Grow ? 1f - age / Grow : 0f;
        var color = ColorAt(progress);
        AddQuad(
            mesh,
            FrameAt(age, progress),
            space.Translation,
            Axes(view, space, space.Z.AsVector3()),
            size * SizeScale * SizeAt(progress) * ScaleOf(space) * (1f - lacking * lacking),
            roll + spin * age,
            color.WithAlpha(color.A * presence));
    }
}
