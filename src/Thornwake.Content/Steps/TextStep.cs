using System.Text;

namespace Thornwake.Content;

/// <summary>Passes plain text files through, with the same line ends on every system.</summary>
internal sealed class TextStep : ContentStep
{
    public override string[] Sources => ["**" + Assets.TextExtension];

    public override void Build(BuildJob job) =>
        job.Emit(job.Path, Assets.TextExtension, Encoding.UTF8.GetBytes(job.Source.AsText()));
}
