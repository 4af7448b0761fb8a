/*
 * Compares the clips that a character's actions call for with those its figure file holds. Run
 * collects the action names of each row, from its own Actions and from the files of the skills
 * that it can have. MissingClips then takes the figure's clips away from those that each action
 * lists, and what is left becomes errors at the character's row.
 */
using SOTable;
using Character = SOTable.CharacterInfo;

namespace Thornwake.Content;

/// <summary>A character's figure has every clip that its actions and its skills show.</summary>
/// <remarks>A figure or an action that is missing altogether is reported as an ordinary reference.</remarks>
internal sealed class ClipCheck : ContentCheck
{
    public override IEnumerable<ContentError> Run(BuiltContent content)
    {
        // An id that no skill has gives an empty group here, not an exception.
        var actionsOf = content.Rows<SkillInfo>(nameof(skills))
            .SelectMany(skill => skill.FileName.Select(file => (skill.id, file))).ToLookup(row => row.id, row => row.file);

        // Any hero can come by any of these.
        var gainable = content.Rows<AblityInfo>(nameof(ablity)).Select(row => row.getID)
            .Concat(content.Rows<ItemInfo>(nameof(items)).SelectMany(item => item.EquipSkill)).ToList();

        return content.Rows<Character>(nameof(characters)).SelectMany(row =>
        {
            var known = PlayerInfo.CharacterIds.Contains(row.id) ? row.skills.Concat(gainable) : row.skills;
            // An own action lies under the figure's name, so "run" of "wolf" becomes "wolf/run"; a
            // skill's file is used as it stands.
            var actions = row.Actions.Select(name => $"{row.FileName}/{name}").Concat(known.SelectMany(id => actionsOf[id]));
            // A hero's own skill can also be gainable, and would be reported twice without
            // Distinct.
            return MissingClips(content, row, actions.Distinct());
        });
    }

    private static IEnumerable<ContentError> MissingClips(BuiltContent content, Character row, IEnumerable<string> actions)
    {
        if (content.Read(SpriteAnimationFile.Folder + row.FileName + Assets.BinaryExtension) is not { } figure)
        {
            return [];
        }

        var drawn = SpriteAnimationFile.Read(figure).Clips.Select(clip => clip.Name).ToHashSet();
        return actions.SelectMany(action => ClipsOf(content, action).Except(drawn).Select(clip => new ContentError(
            content.PlaceOf(nameof(characters), row.id),
            $"the figure '{row.FileName}' has no clip '{clip}' for the action '{action}'")));
    }

    private static IEnumerable<string> ClipsOf(BuiltContent content, string action) =>
        content.Read(Actor.ActionFolder + action + Assets.JsonExtension) is { } json
            ? AssetJson.Read<characterSOcontainer>(json).Clipinfos.Select(window => window.clipname)
            : [];
}
