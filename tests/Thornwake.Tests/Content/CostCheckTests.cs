/*
 * Runs CostCheck over tables in which equipment is spent in four ways: as a craft material, an
 * item level-up price, a level ability price and a hero token. Each faulty record sits beside a
 * sound one that uses a resource or no price, so the exact list of errors also shows what must
 * pass.
 */
using Thornwake.Content;

namespace Thornwake.Tests;

public sealed class CostCheckTests
{
    [Fact]
    public void Equipment_as_a_material_a_level_up_price_or_a_hero_token_fails_the_check_with_its_line()
    {
        // Item 1 may be the result of a craft, but not its material. Item 4 also targets a
        // character and passes, since its type is not EquipMent.
        var content = TestContent.Build(
            ("Table/items.yaml", """
                - {id: 1, Type: EquipMent}
                - {id: 2, Type: Resource}
                - {id: 3, Type: EquipMent, TargetCharacter: 100}
                - {id: 4, Type: Character, TargetCharacter: 200}
                """),
            ("Table/craft.yaml", """
                - {Index: 1, Result: 1, Material: [2], MaterialCnt: [1]}
                - {Index: 2, Result: 1, Material: [2, 1], MaterialCnt: [1, 1]}
                """),
            ("Table/itemlvup.yaml", "[{Id: 1, NeedItem: 2}, {Id: 2, NeedItem: 1}]"),
            ("Table/accountupgrade.yaml", "- {level: 1}\n- {level: 2, needitem: 1}"));

        Assert.Equal(
            [
                "Table/craft.yaml(2): error: the equipment 1 is spent as a material, though it may be worn",
                "Table/itemlvup.yaml(1): error: the equipment 1 is spent as the price of raising an item, though it may be worn",
                "Table/accountupgrade.yaml(2): error: the equipment 1 is spent as the price of a level ability, though it may be worn",
                "Table/items.yaml(3): error: the equipment 3 is spent as a hero token, though it may be worn",
            ],
            new CostCheck().Run(content).Select(error => error.ToString()));
    }
}
