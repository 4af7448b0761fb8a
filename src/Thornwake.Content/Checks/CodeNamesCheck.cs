/*
 * Looks up each constant of a game class once for each attribute that says what its constants
 * name, so two attributes and three constants make six lookups.
 */
using System.Reflection;

namespace Thornwake.Content;

/// <summary>The template parts and resources that code names must exist.</summary>
internal sealed class CodeNamesCheck : ContentCheck
{
    public override IEnumerable<ContentError> Run(BuiltContent content) =>
        from type in GameCode.Types
        from expected in Expectations(type)
        from name in GameCode.Constants(type)
        from error in GameCode.Missing(content, type, expected.Kind, expected.Prefix, name)
        select error;

    /// <summary>
    /// Below "menu" turns the constant "Play" into "menu/Play"; an empty Below must not add a
    /// slash.
    /// </summary>
    private static IEnumerable<(string Kind, string Prefix)> Expectations(Type type) =>
    [
        .. type.GetCustomAttributes<TemplatePartsAttribute>()
            .Select(parts => (Mention.PartOf(parts.Template), parts.Below == "" ? "" : parts.Below + "/")),
        .. type.GetCustomAttributes<ResourceNamesAttribute>().Select(names => (Mention.Resource, names.Prefix)),
    ];
}
