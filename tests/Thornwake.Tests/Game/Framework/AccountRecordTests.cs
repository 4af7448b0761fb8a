/*
 * Checks how account data is read when it is incomplete or oddly written: mail text, the notice
 * sheet, instance ids and worn items. All but the last test work on the records directly, without
 * a running game.
 */
namespace Thornwake.Tests;

public sealed class AccountRecordTests
{
    /// <summary>
    /// Text before any header counts as English, and a repeated header continues its section. A
    /// line of digits stays text, although 23 is also the number of Korean in SystemLanguage.
    /// </summary>
    [Theory]
    [InlineData("", "English=Message")]
    [InlineData("Korean\n안녕\nEnglish:\nHello\nat: noon", "Korean=안녕\n|English=Hello\n")]
    [InlineData("Hi\nKorean\n안녕\nEnglish\nAgain", "English=Hi\nAgain\n|Korean=안녕\n")]
    [InlineData("You won\n23\ngems", "English=You won\n23\ngems\n")]
    public void Mail_is_split_into_sections_by_language_name(string text, string sections)
    {
        var mail = new PostData(new MailData { Message = text, Read = "false" });

        Assert.Equal(sections, string.Join('|', mail.message.Select(section => $"{section.Key}={section.Value}")));
        Assert.False(mail.isRead);
    }

    [Fact]
    public void A_bad_row_or_header_costs_only_its_own_notices()
    {
        Dictionary<SystemLanguage, List<NoticeToken>> notices = [];

        // The first two headers name no language and yield no notices. The first full row ends
        // before Text_Korean, so it loses its Korean notice but keeps the English one.
        NoticeToken.ReadSheet(
            "Title\tText\tTitle_English\tText_English\tTitle_Korean\tText_Korean\r\n" +
            "\r\n" + "x\ty\tOne\tFirst\t하나\r\n" + "x\ty\tTwo\tSecond\t둘\t둘째\r\n",
            notices);

        Assert.Equal([new("One", "First"), new("Two", "Second")], notices[SystemLanguage.English]);
        Assert.Equal([new("둘", "둘째")], notices[SystemLanguage.Korean]);
    }

    [Fact]
    public void An_absent_instance_id_matches_nothing()
    {
        var account = new PlayerInfo();
        // If null matched an id that is not set, level 9 would land on a character here.
        account.SetCharacterLevel(null, 9);

        Assert.Equal([-1, -1, -1], [account.GetSelectedCharacterID(), account.GetEquiped(null), account.characters[0].level]);
    }

    [Fact]
    public void A_worn_item_that_the_inventory_lacks_adds_nothing_to_the_shown_stats()
    {
        using var game = new TestGame();
        var (account, hero) = (game.Player, PlayerInfo.CharacterIds[0]);
        var bare = (account.GetAttack(hero, 1), account.GetHp(hero, 1));

        account.EquipMents[0] = "gone";

        Assert.Equal(bare, (account.GetAttack(hero, 1), account.GetHp(hero, 1)));
    }
}
