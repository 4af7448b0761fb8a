using System.Text;
using SOTable;

namespace Thornwake.Content;

/// <summary>Checks wave scripts line by line: a text is one script, and a map holds lists of lines by name.</summary>
internal sealed class WaveStep : ContentStep
{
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
        if (lines.Count(line => Check(job, line)) == 0)
        {
            job.Error(job.Source.At, $"the script '{name}' has no lines");
        }

        string text = string.Join('\n', lines.Select(line => line.AsText()));
        job.Emit(WaveScript.Folder + name, Assets.TextExtension, Encoding.UTF8.GetBytes(text));
    }

    /// <returns>Whether the line is more than a comment.</returns>
    private static bool Check(BuildJob job, Yaml line)
    {
        try
        {
            var wave = WaveScript.ReadLine(line.AsText(), field => throw new FormatException($"'{field}' is no number"));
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
            job.Error(line.At, $"{error.Message} in '{line.AsText()}'");
            return true;
        }
    }
}
