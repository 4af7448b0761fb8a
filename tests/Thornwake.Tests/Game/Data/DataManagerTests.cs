/*
 * Checks how the game's static tables are built from JSON records. WithTables starts a game whose
 * content holds the given records in place of the named tables, and the tests then read the result
 * from datamanager. The game has to stay open while they do so.
 */
using System.Text;
using SOTable;
using CharacterType = SOTable.CharacterInfo.eType;

namespace Thornwake.Tests;

public sealed class DataManagerTests
{
    [Fact]
    public void Records_of_different_numbering_meet_by_name_and_a_missing_level_falls_back_to_the_type_s_highest()
    {
        using var game = WithTables(
            ("battleparameter", """
                [
                  {"Index": 1, "Grade": "ELITEBOSS", "PrameterIndex": 1, "Level": 1, "Hp": 10},
                  {"Index": 2, "Grade": "ELITEBOSS", "PrameterIndex": 1, "Level": 30, "Hp": 300},
                  {"Index": 3, "Grade": "ELITEBOSS", "PrameterIndex": 2, "Level": 1, "Hp": 20}
                ]
                """),
            ("itemlvup", """[{"Id": 1, "EquipMentPart": "HELMET", "ItemLevel": 4, "NeedItem": 7, "Count": 2, "Gold": 50}]"""));

        var elite = datamanager.characterBattleParameter[CharacterType.ELITEBOSS];
        Assert.Equal(CharacterType.ELITEBOSS, Assert.Single(datamanager.characterBattleParameter.Keys));
        // Level 35 has no record, so the lookup takes the type's highest level, 30, and finds Hp
        // 300.
        Assert.Equal(300f, elite.GetBattleParameter(1, 35)?.Hp);
        // The highest level belongs to the whole type, not to the number asked for. Number 2 has
        // no record at level 30, so the answer is null and not its level 1 record.
        Assert.Null(elite.GetBattleParameter(2, 20));
        Assert.Null(elite.GetBattleParameter(3, 1));

        Assert.Equal(ItemInfo.eEquipType.HELMET, Assert.Single(datamanager.itemLevelUpInfo.Keys));
        Assert.Equal(new ItemLevelUpInfo(7, 2, 50), datamanager.itemLevelUpInfo[ItemInfo.eEquipType.HELMET][4]);
    }

    [Fact]
    public void The_first_record_of_a_key_wins_and_debug_text_leads_with_the_key()
    {
        using var game = WithTables(
            ("effects", """[{"filename": "a", "id": "hit", "StopTime": 0.1}, {"filename": "b", "id": "hit", "StopTime": 0.2}]"""));

        Assert.Null(datamanager.effects.Geteffect("miss"));
        var hit = Assert.Single(datamanager.effects.GeteffectAll().Values);
        // StopTime 0.1 and filename a come from the first record. The id leads although the JSON
        // names the file first.
        Assert.Equal("[effect]{id:hit, filename:a, StopTime:0.1}", hit.ToString());
    }

    private static TestGame WithTables(params (string Name, string Json)[] tables) => new(configure: devices =>
    {
        // Laid over the normal content, so tables that a test does not name can still load.
        var content = new MemoryContent(devices.Content);
        foreach (var (name, json) in tables)
        {
            content.Files[$"{datamanager.TableFolder}{name}.json"] = Encoding.UTF8.GetBytes(json);
        }

        return devices with { Content = content };
    });
}
