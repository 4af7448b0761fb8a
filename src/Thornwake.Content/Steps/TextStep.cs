using System.Text;

namespace Thornwake.Content;

/// <summary>Passes plain text files through, with the same line ends on every system.</summary>
internal sealed class TextStep : ContentStep
{
    public override string[] Sources => ["**" + Assets.TextExtension, "**.xml"];

    public override void Build(BuildJob job) =>
        job.Emit(job.Path, Path.GetExtension(job.File), Encoding.UTF8.GetBytes(job.Source.AsText()));
}
