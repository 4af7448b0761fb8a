/*
 * Runs the editor's command line in-process on files in a temporary folder, then checks exit
 * codes, error text and the written result. Commands go through Run, which parses the arguments,
 * drops normal output and gathers errors in one writer that the assertions read. xUnit makes a new
 * instance for each test case, so the host, folder and writer start fresh each time.
 */
using System.CommandLine;
using Thornwake.Authoring;
using Thornwake.Editor;

namespace Thornwake.Tests;

public sealed class CommandTests : IDisposable
{
    /// <summary>
    /// Well-formed XML whose one list entry is marked nil, so the refusal has to come from checking
    /// the entry and not from a parse error.
    /// </summary>
    private const string NilAttack = """
        <EffectSequence xmlns:xsi='http://www.w3.org/2001/XMLSchema-instance'>
          <AttackSequence><AttackSequence xsi:nil='true' /></AttackSequence>
        </EffectSequence>
        """;

    private readonly TestHost host = new();
    private readonly TempFolder folder = new();
    private readonly StringWriter errors = new();

    public void Dispose()
    {
        folder.Dispose();
        host.Dispose();
    }

    [Fact]
    public void A_packed_atlas_is_loaded_back_pixel_for_pixel()
    {
        var picture = Png.Decode(File.ReadAllBytes(folder.Sample("scenery.png")));
        string sheet = folder.Sample("scenery.tpsheet");

        Assert.Equal(0, Run("sprites", sheet, "--slice", "10", "--slice", "oak=50", "--out", folder["7"]));

        // The packed file is served under the pool's own path for id 7, so the sprites come back
        // through the game's loader.
        host.Content.Files["SpritePool/7.bytes"] = File.ReadAllBytes(folder["7"]);
        SpritePool.LoadSprite(7);
        // The i-th sheet is paired with hash FirstHash + i, so this relies on the packer numbering
        // sprites in the order of the sheets.
        var sprites = SpriteSlicer.sheets.Values
            .Select((_, i) => SpritePool.GetSprite(7, AtlasPacker.FirstHash + i)!).ToList();
        Assert.Equal(SpriteSlicer.sheets.Values.Select(data => data.size), sprites.Select(sprite => sprite.Rect));
        // A cut given as 50 must appear as vertices at height minus 50: the option counts from the
        // opposite edge to the vertices' Y.
        Assert.Contains(SpriteSlicer.sheets["oak"].vertices, vertex => vertex.Y == sprites[0].Rect.Height - 50f);
        // DivRem turns an index into row and column: at width 100, index 205 gives quotient 2 (y)
        // and remainder 5 (x).
        var pixels = Enumerable.Range(0, picture.Texels.Length).Select(i => Math.DivRem(i, picture.Width)).ToList();
        // Without one visible pixel, the comparison below would also pass for two blank pictures.
        Assert.Contains(pixels, at => picture[at.Remainder, at.Quotient].A > 0f);
        Assert.All(pixels, at =>
            Assert.Equal(picture[at.Remainder, at.Quotient], sprites[0].Texture[at.Remainder, at.Quotient]));
    }

    [Theory]
    [InlineData("map", null, "no such file")]
    [InlineData("map", "junk", "no map")]
    [InlineData("polygon", null, "no such file")]
    [InlineData("polygon", "junk", "no picture")]
    [InlineData("sprites", null, "no such file")]
    [InlineData("sprites", "junk", "no sprite")]
    [InlineData("action", null, "no such file")]
    [InlineData("action", "junk", "XML (line 1")]
    [InlineData("action", "<Other />", "no action")]
    [InlineData("action", "<EffectSequence AnimationLength='long' />", "long")]
    [InlineData("action", NilAttack, "nil")]
    public void A_missing_or_malformed_file_is_named_with_the_reason(string command, string? text, string reason)
    {
        // A null text leaves the file absent, which is the "no such file" case.
        if (text is not null)
        {
            File.WriteAllText(folder["file"], text);
        }

        Assert.Equal(1, Run(command, folder["file"]));

        Assert.StartsWith(folder["file"] + ": ", errors.ToString());
        Assert.Contains(reason, errors.ToString());
    }

    private int Run(params string[] arguments) =>
        EditorCommand.Root().Parse(arguments).Invoke(new InvocationConfiguration { Output = TextWriter.Null, Error = errors });
}
