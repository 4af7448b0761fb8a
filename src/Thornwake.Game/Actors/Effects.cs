namespace Thornwake.Game;

/// <summary>Shows the effects of actors, pickups and shots.</summary>
public static class Effects
{
    // How far in front of a body its flash shows.
    private const float FlashLead = 0.25f;

    // A blow through a crowd would bury it in sparks, so only so many start within so many seconds.
    private const int MostFlashes = 12;
    private const float FlashWindow = 0.1f;

    // A boss's entrance fells up to a thousand monsters, whose smoke would all rise in one frame.
    private const int MostStepsPerFrame = 100;

    [PerRun] private static (int Frame, int Count) steps;
    [PerRun] private static double windowEnd;
    [PerRun] private static int flashes;

    /// <summary>Shows a pooled effect for some seconds; an empty name shows nothing.</summary>
    public static Node? Show(string? name, Vector3 position, float seconds) =>
        EffectPool.Instance.Show(name, position, seconds);

    /// <summary>Counts an effect of an actor's action; false for an ordinary monster's when the frame has had enough.</summary>
    public static bool AdmitsStepOf(Actor actor)
    {
        steps = (Clock.Frame, steps.Frame == Clock.Frame ? steps.Count + 1 : 1);
        return steps.Count <= MostStepsPerFrame || actor.type != SOTable.CharacterInfo.eType.JAKO;
    }

    /// <summary>Shows one just in front of an actor's body, unless too many have just been shown.</summary>
    public static Node? ShowOn(string? name, Actor actor, float seconds = 2f)
    {
        if (Clock.Time >= windowEnd)
        {
            (windowEnd, flashes) = (Clock.Time + FlashWindow, 0);
        }

        return actor is Player || ++flashes <= MostFlashes
            ? Show(name, LineOfSight.Nearer(actor.PelvisPoint, FlashLead), seconds)
            : null;
    }

    /// <summary>A copy of one of the <see cref="ActorEffects"/> that is not pooled; the caller destroys it.</summary>
    public static Node Create(string name) => Templates.Load(EffectPool.EffectFolder + name)!.Clone();

    /// <summary>A ring on the ground; the caller destroys its node.</summary>
    public static Circle CreateRing(Vector3 center, float radius, float? width = null)
    {
        var ring = Create(ActorEffects.Ring).Require<Circle>();
        (ring.Node.Position, ring.Node.Rotation) = (center, Rotations.Euler(90f, 0f, 0f));
        (ring.radius, ring.width) = (radius, width ?? ring.width);
        return ring;
    }
}
