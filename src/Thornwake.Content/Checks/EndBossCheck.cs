using SOTable;

namespace Thornwake.Content;

/// <summary>Each stage's script brings in a boss whose death ends the stage, or the stage could never be won.</summary>
internal sealed class EndBossCheck : ContentCheck
{
    public override IEnumerable<ContentError> Run(BuiltContent content) => content.Rows<StageInfo>(nameof(stage))
        .Where(row => content.Read(WaveScript.Folder + row.WaveFileName + Assets.TextExtension) is { } script &&
            !Lines(script).Any(line => line?.isEndGame == true))
        .Select(row => new ContentError(
            content.PlaceOf(nameof(stage), row.id),
            $"the script '{row.WaveFileName}' of stage {row.id} has no end boss"));

    // The wave step has told of any line that cannot be read.
    private static IEnumerable<Wave?> Lines(byte[] script) => System.Text.Encoding.UTF8.GetString(script).Split('\n')
        .Select(line =>
        {
            try
            {
                return WaveScript.ReadLine(line, _ => { });
            }
            catch (FormatException)
            {
                return null;
            }
        });
}
