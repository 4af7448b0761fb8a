namespace Thornwake.Content;

/// <summary>How many monsters a script's lines bring in together within any one second of its clock.</summary>
/// <remarks>
/// A repeating line runs at most once a frame, however short its period, so one of period 0 runs in every frame. Each
/// line is counted at its most for the part of the second that it runs in, whatever its phase, so the figure is never
/// less than what a battle sees.
/// </remarks>
internal static class WavePace
{
    /// <summary>The most that all lines of a script may bring in within one second.</summary>
    /// <remarks>
    /// The busiest second that ships brings in 71, and a ring of the most monsters that one line takes, 500, passes. At
    /// a few times this pace the field holds thousands within seconds, and some 2,000 slow every frame.
    /// </remarks>
    public const int MostPerSecond = 600;

    private const float Frame = 1f / 60f;

    // A hair, so that a second that opens just after a run leaves it out, and rounding adds no run.
    private const float Hair = 1e-4f;

    /// <summary>The busiest second: how many enter in it, when the first may, and the line that brings in most.</summary>
    public static (int Monsters, float From, Wave? Heaviest) Busiest(IReadOnlyList<Wave> lines)
    {
        var bringing = lines.Where(line => Count(line) > 0).ToArray();
        (int Monsters, float From, Wave? Heaviest) busiest = (0, 0f, null);
        foreach (float from in bringing.SelectMany(Openings))
        {
            var shares = bringing.Select(line => (Monsters: Count(line) * Runs(line, from), Line: line))
                .Where(share => share.Monsters > 0).ToArray();
            int monsters = shares.Sum(share => share.Monsters);
            if (monsters > busiest.Monsters)
            {
                float first = shares.Min(share => Math.Max(from, share.Line.startTime));
                busiest = (monsters, first, shares.MaxBy(share => share.Monsters).Line);
            }
        }

        return busiest;
    }

    private static int Count(Wave line) => line.type switch
    {
        Wave.Type.NORMAL when line.enemyIds.Length > 0 => line.waveCount,
        Wave.Type.ONBOSS or Wave.Type.ONELITEBOSS => 1,
        _ => 0,
    };

    private static bool IsOnce(Wave line) => line.endTime <= line.startTime;

    private static float Period(Wave line) => Math.Max(line.waveTime, Frame);

    /// <summary>Where a second may open so as to take in one more run of the line than a moment before.</summary>
    private static IEnumerable<float> Openings(Wave line)
    {
        yield return line.startTime - 1f + Hair;
        for (int run = 1; !IsOnce(line) && run * Period(line) <= 1f; run++)
        {
            yield return line.startTime - 1f + run * Period(line) + Hair;
        }
    }

    /// <summary>The most runs of a line within the second from <paramref name="from"/>, whatever its phase.</summary>
    private static int Runs(Wave line, float from)
    {
        float to = from + 1f;
        if (IsOnce(line))
        {
            return line.startTime >= from && line.startTime < to ? 1 : 0;
        }

        float first = Math.Max(from, line.startTime);
        return first >= to || first > line.endTime ? 0
            : line.endTime >= to ? (int)MathF.Ceiling((to - first) / Period(line) - Hair)
            : (int)((line.endTime - first) / Period(line) + Hair) + 1;
    }
}
