/*
 * Reads a template into a tree of NodeSource and writes it out as a tree of TemplateNode. The
 * source tree is complete before the walk starts, because ComponentWriter looks up other nodes in
 * it. On its way down, the walk provides each node under its path and its bare name, which the
 * targets of clips refer to.
 */
namespace Thornwake.Content;

/// <summary>Builds a node tree for <see cref="Templates.Load"/>.</summary>
internal sealed class TemplateStep : ContentStep
{
    public override string[] Sources =>
        [uiUtil.uiprefabPath + "**.yaml", "fx/**.yaml", "prefab/**.yaml", "scenes/**.yaml", "**.template.yaml"];

    public override void Build(BuildJob job)
    {
        // Merely a fallback: a name set in the top node's settings wins over it.
        var name = new YamlText(job.Source.At, job.Name);
        // A top node in this folder gets a filling rectangle unless it is placed otherwise.
        bool isUi = job.File.StartsWith(uiUtil.uiprefabPath, StringComparison.Ordinal);
        var root = new NodeSource(job.Binder, name, job.Source, null, isUi);
        job.Emit(job.Path, Templates.Extension, AssetJson.Write(Build(job, root)));
    }

    private static TemplateNode Build(BuildJob job, NodeSource node)
    {
        job.Provide(Mention.PartOf(job.Path), node.Path, node.At);
        job.Provide(Mention.Node, node.Name, node.At);
        var settings = node.Settings;
        var components = new ComponentWriter(job, node);
        return new(node.Name)
        {
            Active = settings.Active,
            Tag = settings.Tag,
            Layer = settings.Layer is { } layer ? FindLayer(layer) : null,
            Position = settings.Position,
            Rotation = settings.Rotation,
            Scale = settings.Scale,
            Components = [.. node.Components.Select(component => components.Write(component.Class, component.Members))],
            Children = node.Children.ConvertAll(child => Build(job, child)),
        };
    }

    /// <summary>
    /// Layer 0 is valid, so a negative index alone counts as not found.
    /// </summary>
    private static int FindLayer(YamlText name) =>
        Layers.Find(name.Text) is >= 0 and var layer ? layer : throw name.Error($"there is no layer '{name.Text}'");
}
