/*
 * Checks the character rows and the ids that PlayerInfo, Ferret and Player hold in code. A row's
 * battle parameters are looked up in a set of type and index pairs built here. Looks are passed to
 * the content as mentions, and it returns errors for those that it lacks. Ids from code go through
 * GameCode, which places an error at the class and not at a row.
 */
using SOTable;
using Character = SOTable.CharacterInfo;

namespace Thornwake.Content;

/// <summary>Every character has a look, every fighter has stats, and the records that code names exist.</summary>
internal sealed class CharacterCheck : ContentCheck
{
    public override IEnumerable<ContentError> Run(BuiltContent content)
    {
        // A grade is text, so it is turned into a character type to make the pair comparable with
        // a row's own.
        var stats = content.Rows<BattleParameter>(nameof(battleparameter))
            .Select(row => (datamanager.ByName<Character.eType>(row.Grade), row.PrameterIndex)).ToHashSet();
        var rows = content.Rows<Character>(nameof(characters));
        // An empty FileName or "none" stands for no look, so such a row mentions nothing.
        var looks = rows.Where(row => row.FileName is not ("" or "none"))
            .Select(row => new Mention(Mention.Resource, LookOf(row), PlaceOf(row)));
        return rows
            .Where(row => row.Type != Character.eType.PET && !stats.Contains((row.Type, row.BattleParameterIndex)))
            .Select(row => new ContentError(
                PlaceOf(row), $"there are no {row.Type} battle parameters {row.BattleParameterIndex}"))
            .Concat(content.Missing(looks))
            .Concat(PlayerInfo.CharacterIds.SelectMany(id => Named(typeof(PlayerInfo), nameof(characters), id)))
            .Concat(Named(typeof(Ferret), nameof(characters), Ferret.CharacterId))
            .Concat(Named(typeof(Player), nameof(projectiles), Player.SightProjectile));

        Location PlaceOf(Character row) => content.PlaceOf(nameof(characters), row.id);

        IEnumerable<ContentError> Named(Type user, string table, int key) =>
            GameCode.Missing(content, user, Mention.KeyOf(table), "", $"{key}");
    }

    private static string LookOf(Character row) =>
        (row.RenderType is Character.eRenderType.Sequence or Character.eRenderType.SplitSequence
            ? SpriteAnimationFile.Folder
            : SpritesPool.SheetFolder) + row.FileName;
}
