/*
 * The binder of a BuildJob calls ReferThrough with a member, its value and the map that holds it,
 * and each attribute on the member may add a reference to the job. Names that other sources
 * provide are only recorded, as those sources may not have built yet. Class names are checked at
 * once against the game's code.
 */
using System.Reflection;
using System.Text.RegularExpressions;

namespace Thornwake.Content;

/// <summary>Turns the marks on authored members into references for the build to resolve.</summary>
internal static partial class References
{
    [GeneratedRegex(@"\{(\w+)\}")]
    private static partial Regex Sibling { get; }

    public static void ReferThrough(this BuildJob job, MemberInfo member, Yaml value, YamlMap owner)
    {
        foreach (var mark in Attribute.GetCustomAttributes(member))
        {
            // Each text of a list is referred to by itself; empty texts refer to nothing.
            foreach (var text in value.OneOrMany().OfType<YamlText>().Where(text => text.Text != ""))
            {
                Refer(job, mark, text, owner);
            }
        }
    }

    /// <summary>Refers to a sound effect by its bare name, and returns that name.</summary>
    public static string ReferToSound(this BuildJob job, YamlText name)
    {
        job.Refer(SoundClip.Extension, gamemanager.EffectsFolder + name.Text, name.At);
        return name.Text;
    }

    private static void Refer(BuildJob job, Attribute mark, YamlText text, YamlMap owner)
    {
        switch (mark)
        {
            case ResourcePathAttribute path when text.Text != "none":
                // A name in braces is replaced by the value beside it: with the prefix
                // "ui/{set}/", the set "shop" and the text "icon", the reference is
                // "ui/shop/icon".
                string prefix = Sibling.Replace(path.Prefix, name => owner.Require(name.Groups[1].Value).AsText());
                job.Refer(Mention.Resource, prefix + text.Text, text.At);
                break;

            // Zero and negative numbers refer to no record; a text that is not a number is still
            // recorded.
            case KeyOfAttribute key when !int.TryParse(text.Text, out int number) || number > 0:
                job.Refer(Mention.KeyOf(key.Table.Name), text.Text, text.At);
                break;

            case ClassNameAttribute name when GameCode.Class(text.Text, name.BaseClass) is null:
                job.Error(text.At, $"there is no {name.BaseClass.Name} class '{text.Text}'");
                break;

            case TranslatedAttribute when TranslationCheck.KeyOf(text.Text) is { } english:
                job.Refer(Mention.Translation, english, text.At);
                break;
        }
    }
}
