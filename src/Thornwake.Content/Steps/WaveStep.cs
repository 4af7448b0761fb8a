using System.Text;
using SOTable;

namespace Thornwake.Content;

/// <summary>Checks wave scripts line by line: a text is one script, and a map holds lists of lines by name.</summary>
internal sealed class WaveStep : ContentStep
{
    // In seconds of the script's clock, which stands still through each boss fight.
    private const float LatestEnd = 3600f;

    public override string[] Sources => [WaveScript.Folder + "*.txt", WaveScript.Folder + "*.yaml"];

    public override void Build(BuildJob job)
    {
        if (job.Source is YamlText { Text: var text })
        {
            Emit(job, job.Name, [.. text.Split('\n').Select((line, i) => new YamlText(new(job.File, i + 1), line))]);
            return;
        }

        foreach (var script in job.Source.AsMap().Entries)
        {
            Emit(job, script.Name, script.Value.AsList());
        }
    }

    private static void Emit(BuildJob job, string name, IReadOnlyList<Yaml> lines)
    {
        var read = lines.Select(line => (IsLine: Check(job, line, out var wave), Wave: wave, Line: line)).ToArray();
        if (read.Count(line => line.IsLine) == 0)
        {
            job.Error(job.Source.At, $"the script '{name}' has no lines");
        }

        var waves = read.Where(line => line.Wave is not null).ToArray();
        var (monsters, from, heaviest) = WavePace.Busiest([.. waves.Select(line => line.Wave!)]);
        if (monsters > WavePace.MostPerSecond)
        {
            job.Error(waves.First(line => line.Wave == heaviest).Line.At, $"the script '{name}' brings in {monsters} " +
                $"monsters within the second from {from:0.##} s, more than {WavePace.MostPerSecond}");
        }

        string text = string.Join('\n', lines.Select(line => line.AsText()));
        job.Emit(WaveScript.Folder + name, Assets.TextExtension, Encoding.UTF8.GetBytes(text));
    }

    /// <returns>Whether the line is more than a comment.</returns>
    /// <param name="wave">The line's record; null for a comment or a faulty line.</param>
    private static bool Check(BuildJob job, Yaml line, out Wave? wave)
    {
        wave = null;
        try
        {
            wave = WaveScript.ReadLine(line.AsText(), field => throw new FormatException($"'{field}' is no number"));
            if (wave is not null && Unplayable(wave) is { } reason)
            {
                throw new FormatException(reason);
            }

            foreach (int id in wave?.enemyIds ?? [])
            {
                job.Refer(Mention.KeyOf(nameof(characters)), $"{id}", line.At);
            }

            if (wave?.bgmName is { } music)
            {
                job.Refer(SoundClip.Extension, gamemanager.MusicFolder + music, line.At);
            }

            return wave is not null;
        }
        catch (FormatException error)
        {
            wave = null;
            job.Error(line.At, $"{error.Message} in '{line.AsText()}'");
            return true;
        }
    }

    /// <summary>Why a line that reads well leaves its stage unplayable, if it does.</summary>
    private static string? Unplayable(Wave line) => line switch
    {
        { isEndGame: true, startTime: > LatestEnd } =>
            $"the stage's last boss comes after {line.startTime} s, more than {LatestEnd}",
        { type: Wave.Type.ONBOSS, fenceType: Wave.FenceType.RECT, width: 0 } or
        { type: Wave.Type.ONBOSS, fenceType: Wave.FenceType.RECT, height: 0 } or
        { type: Wave.Type.ONBOSS, fenceType: Wave.FenceType.CIRCLE, radius: 0 } => "its fence has a size of 0",
        _ => null,
    };
}
