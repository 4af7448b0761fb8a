namespace Thornwake.Content;

/// <summary>Builds a source that is one curve.</summary>
internal sealed class CurveStep : ContentStep
{
    public override string[] Sources => ["**.curve.yaml"];

    public override void Build(BuildJob job) => job.EmitJson(job.Path, new CurveData { curve = job.Bind<Curve>() });
}
