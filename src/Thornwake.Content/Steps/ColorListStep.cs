namespace Thornwake.Content;

/// <summary>Builds a source that is a list of colours.</summary>
internal sealed class ColorListStep : ContentStep
{
    public override string[] Sources => ["**.colors.yaml"];

    public override void Build(BuildJob job) => job.EmitJson(job.Path, new ColorData { colors = job.Bind<Color[]>() });
}
