/*
 * Checks wave scripts for two limits: how many monsters may arrive within a second, and when the
 * last boss must come. Scripts are built as text sources, and the pace errors come from the build
 * itself, while EndBossCheck is run separately. Errors drops the complaints about missing
 * characters and maps, so that the tests see only faults of the scripts. A further test measures
 * the shipped scripts with WavePace.
 */
using Thornwake.Content;

namespace Thornwake.Tests;

public sealed class WaveCheckTests
{
    private const string Stream = "0,60,1,1,1001,100,100,1,1";
    private const string Ring = "1,NORMAL,0,1,1001,100,500,1,1,ROUNDED";

    /// <summary>
    /// The third field of a stream is its interval and the seventh its count. An interval of 0 or
    /// 0.001 counts as 60 arrivals a second, so 10 monsters make 600 and pass, while 11 make 660
    /// and fail. A single monster at 59.5 s raises that to 661. Streams that do not overlap in time
    /// are not added together.
    /// </summary>
    [Theory]
    [InlineData(Stream, 1, null)]
    [InlineData(Stream, 40, "brings in 4000 monsters within the second from 0 s")]
    [InlineData(Ring, 1, null)]
    [InlineData(Ring, 40, "brings in 20000 monsters within the second from 1 s")]
    [InlineData("0,60,0,1,1001,100,10,1,1", 1, null)]
    [InlineData("0,60,0,1,1001,100,11,1,1", 1, "brings in 660 monsters within the second from 0 s")]
    [InlineData("0,60,0.001,1,1001,100,11,1,1\n59.5,NORMAL,0,1,1001,100,1,1,1", 1, "brings in 661 monsters")]
    [InlineData("0,60,0,1,1001,100,10,1,1\n70,80,0,1,1001,100,10,1,1", 1, null)]
    public void A_script_that_brings_in_more_monsters_a_second_than_a_battle_takes_fails_the_check(
        string lines, int copies, string? reason)
    {
        var content = TestContent.Build(
            ("waves/test.txt", string.Join('\n', Enumerable.Repeat(lines, copies)) + "\n99,ONENDBOSS,NONE,1201,1,1"));

        string[] errors = [.. Errors(content.Errors)];

        if (reason is null)
        {
            Assert.Empty(errors);
            return;
        }

        Assert.StartsWith("waves/test.txt(", Assert.Single(errors));
        Assert.Contains($"the script 'test' {reason}", errors[0]);
        Assert.EndsWith($"more than {WavePace.MostPerSecond}", errors[0]);
    }

    [Fact]
    public void The_shipped_scripts_bring_in_at_most_a_quarter_of_the_bound()
    {
        using var host = new TestHost();
        var scripts = host.Content.Names.Where(name => name.StartsWith(WaveScript.Folder, StringComparison.Ordinal))
            .Select(name => WaveScript.Load(name[WaveScript.Folder.Length..^Assets.TextExtension.Length])).ToList();

        // Guards against an empty or short list, for which the next assertion would prove little.
        Assert.True(scripts.Count > WaveManager.InfinityScripts);
        // The lower limit of 1 also rejects a script that brings in nobody.
        Assert.All(scripts, lines => Assert.InRange(WavePace.Busiest(lines).Monsters, 1, WavePace.MostPerSecond / 4));
    }

    [Theory]
    [InlineData("360,ONBOSS,NONE,1201,1,1", "Table/stage.yaml(1): error: the script 'test' of stage 0 has no end boss")]
    [InlineData("3601,ONENDBOSS,NONE,1201,1,1", "waves/test.txt(2): error: the stage's last boss comes after 3601 s")]
    [InlineData("3600,ONENDBOSS,NONE,1201,1,1", null)]
    public void A_stage_must_end_and_not_after_an_hour(string boss, string? error)
    {
        var content = TestContent.Build(
            ("Table/stage.yaml", "- {id: 0, FileName: meadow, WaveFileName: test}"),
            ("waves/test.txt", $"0,VIEWWARNING\n{boss}"));

        var errors = Errors(content.Errors.Concat(new EndBossCheck().Run(content)));

        // Each error is cut to the length of the expected text, so only its beginning is compared.
        // When none is expected, an error would still leave an empty string in the list and fail
        // the test.
        Assert.Equal(error is null ? [] : [error], errors.Select(line => line[..Math.Min(line.Length, error?.Length ?? 0)]));
    }

    // The tests build neither the characters nor the maps that they name.
    private static IEnumerable<string> Errors(IEnumerable<ContentError> errors) => errors
        .Where(error => !error.Reason.StartsWith("there is no", StringComparison.Ordinal))
        .Select(error => error.ToString());
}
