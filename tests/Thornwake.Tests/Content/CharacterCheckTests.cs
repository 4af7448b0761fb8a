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
}
