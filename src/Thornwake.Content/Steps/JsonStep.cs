namespace Thornwake.Content;

/// <summary>Binds each source to one type and writes it as JSON, for <see cref="Assets.LoadJson{T}"/>.</summary>
public abstract class JsonStep<T>(params string[] sources) : ContentStep
{
    public sealed override string[] Sources => sources;

    public sealed override void Build(BuildJob job) => job.EmitJson(job.Path, job.Bind<T>());
}
