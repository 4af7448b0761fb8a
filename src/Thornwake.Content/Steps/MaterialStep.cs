namespace Thornwake.Content;

/// <summary>Builds a <see cref="MaterialDefinition"/>.</summary>
internal sealed class MaterialStep : ContentStep
{
    public override string[] Sources => ["**.mat.yaml"];

    public override void Build(BuildJob job)
    {
        job.Emit(job.Path, Material.Extension, AssetJson.Write(job.Bind<MaterialDefinition>()));
        foreach (var (_, texture) in job.Source.AsMap()[nameof(MaterialDefinition.Textures)]?.AsMap().Entries ?? [])
        {
            job.Refer(Mention.Texture, texture.AsText(), texture.At);
        }
    }
}
