/*
 * Binds a material source, writes it as JSON and reports its textures through Refer.
 */
namespace Thornwake.Content;

/// <summary>Builds a <see cref="MaterialDefinition"/>.</summary>
internal sealed class MaterialStep : ContentStep
{
    public override string[] Sources => ["**.mat.yaml"];

    public override void Build(BuildJob job)
    {
        var material = job.Bind<MaterialDefinition>();
        // Without a shader in the source, the bound material keeps the value it has.
        if (job.Source.AsMap()[nameof(MaterialDefinition.Shader)] is { } shader)
        {
            material.Shader = ShaderNames.Find(shader);
        }

        job.Emit(job.Path, Material.Extension, AssetJson.Write(material));
        // The source is read again because its nodes carry the line that Refer is given.
        foreach (var (_, texture) in job.Source.AsMap()[nameof(MaterialDefinition.Textures)]?.AsMap().Entries ?? [])
        {
            job.Refer(Mention.Texture, texture.AsText(), texture.At);
        }
    }
}
