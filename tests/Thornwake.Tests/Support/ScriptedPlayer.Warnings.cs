namespace Thornwake.Tests;

// The marks on the ground that announce a blow.
public sealed partial class ScriptedPlayer
{
    // World units.
    private const float WarningBerth = 0.15f;

    private List<Warning> warnings = [], newWarnings = [];

    /// <summary>Adds the warnings that a monster's attack shows now.</summary>
    public static void CollectWarnings(Actor monster, List<Warning> found)
    {
        for (int i = 0; i < monster.metaactions.Count; i++)
        {
            foreach (var mark in monster.metaactions[i].effectLists)
            {
                if (mark.Active && mark.Find("Outline")?.Get<Emitter>() is { IsEmitting: true })
                {
                    found.Add(new(mark.Name, mark.Position.XZ(), mark.Rotation.Forward().XZ(), mark.LocalScale.X));
                }
            }
        }
    }

    private float WarningCost(Vector2 place)
    {
        float cost = 0f;
        foreach (var warning in warnings)
        {
            cost += MathF.Max(1f + warning.Depth(place) / WarningBerth, 0f);
        }

        return cost;
    }

    /// <summary>A warning effect, in the shape that it is drawn in.</summary>
    public readonly record struct Warning(string Effect, Vector2 Origin, Vector2 Forward, float Size)
    {
        /// <summary>How far inside the mark a place lies; negative outside.</summary>
        public float Depth(Vector2 place)
        {
            var (offset, length) = (place - Origin, 2f * Size);
            float ahead = Vector2.Dot(offset, Forward);
            float aside = (offset - Forward * ahead).Length();
            return Effect switch
            {
                "warn_circle" => Size - offset.Length(),
                "warn_cone" => MathF.Min(Size - offset.Length(), (ahead - aside) / MathF.Sqrt(2f)),
                "warn_lane" => Lane(0.25f * Size),
                "warn_strip" => Lane(0.12f * Size),
                "warn_ray" => Lane(0.045f * Size),
                _ => float.NegativeInfinity,
            };

            float Lane(float halfWidth) => MathF.Min(halfWidth - aside, MathF.Min(ahead, length - ahead));
        }
    }
}
