using SOTable;
using Character = SOTable.CharacterInfo;

namespace Thornwake.Content;

/// <summary>Every character has a look, every fighter has stats, and the records that code names exist.</summary>
internal sealed class CharacterCheck : ContentCheck
{
    public override IEnumerable<ContentError> Run(BuiltContent content)
    {
        var stats = Rows<BattleParameter>(content, nameof(battleparameter))
            .Select(row => (datamanager.ByName<Character.eType>(row.Grade), row.PrameterIndex)).ToHashSet();
        var places = content.Provided[Mention.KeyOf(nameof(characters))].ToLookup(key => key.Name, key => key.At);
        var rows = Rows<Character>(content, nameof(characters));
        var looks = rows.Where(row => row.FileName is not ("" or "none"))
            .Select(row => new Mention(Mention.Resource, LookOf(row), places[$"{row.id}"].First()));
        return rows
            .Where(row => row.Type != Character.eType.PET && !stats.Contains((row.Type, row.BattleParameterIndex)))
            .Select(row => new ContentError(
                places[$"{row.id}"].First(), $"there are no {row.Type} battle parameters {row.BattleParameterIndex}"))
            .Concat(content.Missing(looks))
            .Concat(PlayerInfo.CharacterIds.SelectMany(id => Named(typeof(PlayerInfo), nameof(characters), id)))
            .Concat(Named(typeof(Ferret), nameof(characters), Ferret.CharacterId))
            .Concat(Named(typeof(Player), nameof(projectiles), Player.SightProjectile));

        IEnumerable<ContentError> Named(Type user, string table, int key) =>
            GameCode.Missing(content, user, Mention.KeyOf(table), "", $"{key}");
    }

    private static string LookOf(Character row) =>
        (row.RenderType is Character.eRenderType.Sequence or Character.eRenderType.SplitSequence
            ? SpriteAnimationFile.Folder
            : SpritesPool.SheetFolder) + row.FileName;

    private static T[] Rows<T>(BuiltContent content, string table) =>
        content.Read(datamanager.TableFolder + table + Assets.JsonExtension) is { } json
            ? AssetJson.Read<T[]>(json)
            : [];
}
