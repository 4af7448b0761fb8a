/*
 * Checks how one line of a wave script becomes a Wave, and what happens to a faulty one. ReadLine
 * is tested directly for the layouts it accepts. The content build must turn a fault into an error
 * with file and line, whereas the running game reports it, skips the line and plays on.
 */
namespace Thornwake.Tests;

public sealed class WaveScriptTests
{
    /// <summary>
    /// The expected text gives type, start-end/period, count, levels, entrance, fence and each id
    /// with its cells. In the first row 10,20,3 are start, end and period, 2 is the number of ids,
    /// and the missing count and levels become 1 and 0-0. In the second row the rates 60 and 60
    /// exceed 100, so the second id keeps only 40 cells.
    /// </summary>
    [Theory]
    [InlineData("10,20,3,2,(5,6),(70,30)", "NORMAL 10-20/3 x1 L0-0 NORMAL NONE 5:70 6:30")]
    [InlineData(";10,20,3,2,5,6,60,60,4,1,3, RANDROUNDED\r", "NORMAL 10-20/3 x4 L1-3 RANDROUNDED NONE 5:60 6:40")]
    [InlineData("1.5,NORMAL,0,1,5,30,2,1,1;,CAMERAIN", "NORMAL 1.5-1.5/0 x2 L1-1 NORMAL NONE 5:100")]
    [InlineData("5,ONBOSS,NONE,1,7,100,1,3", "ONBOSS 5-5/0 x1 L7-100 NORMAL NONE 1:100")]
    [InlineData("5,ONENDBOSS,RECT(10,6),1,7,40,1,3", "ONBOSS 5-5/0 x1 L1-3 NORMAL RECT 7:40")]
    [InlineData("5,ONELITEBOSS,7,1,3", "ONELITEBOSS 5-5/0 x1 L1-3 NORMAL NONE 7:1")]
    [InlineData("5,ONELITEBOSS,2,7,8,30,30,1,3", "ONELITEBOSS 5-5/0 x1 L1-3 NORMAL NONE 7:30 8:30")]
    [InlineData("0,30,0,1,1001,100,5,1,1", "NORMAL 0-30/0 x5 L1-1 NORMAL NONE 1001:100")]
    [InlineData("3601,ONENDBOSS,NONE,1201,1,1", "ONBOSS 3601-3601/0 x1 L1-1 NORMAL NONE 1201:100")]
    [InlineData("// 5,VIEWWARNING", null)]
    [InlineData("\r", null)]
    public void A_line_is_read_by_its_layout(string line, string? expected)
    {
        using var host = new TestHost();

        // Assert.Fail receives the faults, so a comment or an empty line must give null without
        // any complaint.
        var wave = WaveScript.ReadLine(line, Assert.Fail);
        // The cells counted below are filled only by this call, not by the reading.
        wave?.BuildEnemyRate();

        Assert.Equal(expected, wave is null ? null :
            $"{wave.type} {wave.startTime}-{wave.endTime}/{wave.waveTime} x{wave.waveCount} " +
            $"L{wave.levelRange[0]}-{wave.levelRange[1]} {wave.appearType} {wave.fenceType} " +
            string.Join(' ', wave.enemyIds.Select(id => $"{id}:{wave.enemyRate.Cells.Count(id)}")));
    }

    /// <summary>
    /// Each row holds a line and a part of the message it must cause. The message names the faulty
    /// value or the missing piece, so the part must be found in it and not merely some error.
    /// </summary>
    [Theory]
    [InlineData("5,ONBOS,NONE,7,1,1", "'ONBOS' is none of")]
    [InlineData("5,ONBOSS,2,4,4,7,1,1", "'2' is none of")]
    [InlineData("5,ONBOSS,CIRCLE,4,7,1", "lacks a field")]
    [InlineData("0,9,1,1,7,100,3,1", "lacks a field")]
    [InlineData("0,9,1,1,1001,100,100000,1,1", "100000 is not between")]
    [InlineData("5,ONBOSS,CIRCLE,100000,1201,1,1", "100000 is not between")]
    [InlineData("5,ONCAMERAZOOM,1,100000", "100000 is not between")]
    [InlineData("soon,VIEWWARNING", "'soon' is no number")]
    [InlineData("5,ONELITEBOSS,7,1,1", "no record in Table/characters '7'")]
    [InlineData("5,PLAYBGM,No Such", "Sounds/Bgm/NoSuch")]
    // Numbers that read well but leave a stage that cannot be played.
    [InlineData("5,ONCAMERAZOOM,3,0", "0 is not between 5 and 200")]
    [InlineData("5,ONCAMERAZOOM,3,NaN", "'NaN' is no number")]
    [InlineData("99999,ONENDBOSS,NONE,1201,1,1", "comes after 99999 s, more than 3600")]
    [InlineData("5,ONBOSS,RECT(0,6),1201,1,1", "its fence has a size of 0")]
    [InlineData("5,ONBOSS,CIRCLE(0),1201,1,1", "its fence has a size of 0")]
    [InlineData("5,ONELITEBOSS,1101,-3,1", "-3 is not between 0 and 1000")]
    [InlineData("5,ONBOSS,NONE,1201,1,100000", "100000 is not between 0 and 1000")]
    [InlineData("5,ONELITEBOSS,1101,9,3", "the levels 9 to 3 run down")]
    public void A_faulty_line_fails_the_content_check_with_its_place(string line, string reason)
    {
        // The faulty line is third, after a comment and an empty line, so the (3) below shows that
        // both are counted. The sound line after it must add no second error.
        var content = TestContent.Build(("waves/test.txt", $"// A comment\n\n{line}\n9,VIEWWARNING"));

        string error = Assert.Single(content.Errors).ToString();
        Assert.StartsWith("waves/test.txt(3): error:", error);
        Assert.Contains(reason, error);
    }

    [Fact]
    public void A_fault_in_a_line_from_a_definition_is_told_where_the_script_uses_it()
    {
        // The 7 passes from the stage through announced to elite, which yields
        // "5,ONELITEBOSS,7,1,1", and no monster has the id 7. The error must name the third line
        // of stage.yaml, where announced is used, and not the definitions.
        var content = TestContent.Build(
            ("waves/_lines.yaml", """
                elite: {params: {of: required}, yields: "5,ONELITEBOSS,$of,1,1"}
                announced: {params: {of: required}, yields: ["2,VIEWWARNING", {use: elite, of: $of}]}
                """),
            ("waves/stage.yaml", "test:\n  - 0,VIEWWARNING\n  - {use: announced, of: 7}"));

        Assert.StartsWith("waves/stage.yaml(3): error:", Assert.Single(content.Errors).ToString());
    }

    [Fact]
    public void In_the_game_a_malformed_line_is_skipped_and_a_missing_script_is_empty()
    {
        using var host = new TestHost();
        // The second line lacks its fields and is dropped, and the space in "Bo ss" is taken out.
        // The first wave has no music, which gives the null in the expected names.
        host.Content.Files["waves/test.txt"] = "1,VIEWWARNING\r\n2,ONBOSS,NONE\r\n3,PLAYBGM,Bo ss\r\n"u8.ToArray();

        Assert.Equal([null, "Boss"], WaveScript.Load("test").Select(wave => wave.bgmName));
        Assert.True(new WaveGenerator("missing").Process(0.1f, 0));
        Assert.Equal(["waves/test(2): the line lacks a field", "Wave file is empty"], host.TakeErrors());
    }
}
