/*
 * Binds a clip's source, has a ClipWriter spell it out and emits the resulting container as JSON.
 */
namespace Thornwake.Content;

/// <summary>Builds an <see cref="AnimationSoContainer"/>.</summary>
internal sealed class ClipStep : ContentStep
{
    public override string[] Sources => ["ui/animations/**.yaml", "**.clip.yaml"];

    public override void Build(BuildJob job) => job.EmitJson(job.Path, new ClipWriter(job, job.Bind<ClipSource>()).Write());
}
