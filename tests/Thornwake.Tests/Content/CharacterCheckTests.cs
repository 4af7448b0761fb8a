/*
 * Feeds small character tables to the content checks and looks for the faults they should report.
 * The first test puts one bad reference in a record at a time, and the second runs ClipCheck over
 * a figure whose lone clip is idle. TestContent.Build turns the given sources into content, which
 * a check then reads through Run.
 */
using Thornwake.Content;

namespace Thornwake.Tests;

public sealed class CharacterCheckTests
{
    [Theory]
    [InlineData("Pattern: Dragon", "there is no Actor class 'Dragon'")]
    [InlineData("skills: [77]", "'77'")]
    [InlineData("FileName: none, Actions: [nap]", "'Actions/none/nap'")]
    [InlineData("Type: BOSS, BattleParameterIndex: 3", "there are no BOSS battle parameters 3")]
    public void A_character_that_names_something_unknown_fails_the_check_with_its_line(string fields, string reason)
    {
        var content = TestContent.Build(("Table/characters.yaml", $"- {{id: 1, Type: PET}}\n- {{id: 2, {fields}}}"));

        Assert.Contains(
            content.Errors.Concat(new CharacterCheck().Run(content)).Select(error => error.ToString()),
            error => error.Contains("characters.yaml(2)") && error.Contains(reason));
    }

    [Fact]
    public void A_clip_that_the_figure_lacks_fails_the_check_in_an_action_a_skill_and_a_weapon()
    {
        // Skill 2 is named by item 1 and by no character, so lunge is found only if the check
        // follows EquipSkill.
        var content = TestContent.Build(
            ("spriteanimations/blob.yaml", """
                palette: {ramps: {clay: 400000 800000 c00000 ff0000}}
                shapes: {root: ["ball clay 0,5,0 4"]}
                clips: {idle: {poses: 1}}
                """),
            ("Actions/blob.yaml", """
                rest: {length: 1, clip: idle}
                nap: {length: 1, clip: idle, steps: [{at: 0.5, clip: snore}]}
                bite: {length: 1, clip: chomp}
                stab: {length: 1, clip: lunge}
                """),
            ("Table/skills.yaml", "[{id: 1, FileName: [blob/bite]}, {id: 2, FileName: [blob/stab]}]"),
            ("Table/items.yaml", "[{id: 1, EquipSkill: [2]}]"),
            ("Table/characters.yaml", "[{id: 1, FileName: blob, Actions: [rest, nap], skills: [1]}, {id: 100, FileName: blob}]"));

        // Splitting at quotes puts the second quoted text of a message at index 3, here the
        // missing clip.
        Assert.Equal(
            ["snore", "chomp", "lunge"], new ClipCheck().Run(content).Select(error => error.ToString().Split('\'')[3]));
    }
}
