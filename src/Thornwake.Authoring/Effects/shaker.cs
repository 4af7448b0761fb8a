namespace Thornwake.Authoring;

/// <summary>The clock of a shake, which counts in fixed steps; it moves nothing itself.</summary>
public sealed class shaker : Component
{
    private const float FixedStep = 0.02f;

    [Authored] public float duration;
    [Authored] public Vector3 direction;
    [Authored] public Curve? xcurve, ycurve, zcurve;

    public float currenttime;

    private float owed;

    /// <summary>The direction, scaled along each axis by that axis's curve at the present time.</summary>
    public Vector3 Offset => direction * new Vector3(At(xcurve), At(ycurve), At(zcurve));

    protected override void OnUpdate()
    {
        for (owed += Clock.Delta; owed >= FixedStep; owed -= FixedStep)
        {
            currenttime += FixedStep;
        }
    }

    private float At(Curve? curve) => curve?.Evaluate(Maths.Clamp01(currenttime / duration)) ?? 0f;
}
