/*
 * Installs three small files with a listing of their hashes and lengths, alters a file or the
 * listing, and checks what InstalledContent serves, refuses and names. The constructor writes a
 * sound install before each test case, and the tables of named changes then damage it. An instance
 * remembers what its Check found, so tests make a new one to judge the folder afresh. Sealed
 * builds listings whose closing hash is right, so that a refusal must come from the lines
 * themselves.
 */
using System.Security.Cryptography;
using System.Text;
using Thornwake.Backend;

namespace Thornwake.Tests;

// An install of three small files, changed as a download, a disk or a hand might change it.
public sealed class InstalledContentTests : IDisposable
{
    private const string Model = "buildingmesh/oak.bytes";

    /// <summary>
    /// The expected contents of the install. Tests compare against these arrays, so a change must
    /// return a new array and not write into them.
    /// </summary>
    private static readonly Dictionary<string, byte[]> Built = new()
    {
        [Model] = Lzma.Pack(new byte[300]),
        ["Table/stage.json"] = "[]"u8.ToArray(),
        ["ui/kit.sprites"] = [.. Enumerable.Range(0, 900).Select(i => (byte)i)],
    };

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("thornwake-");

    public InstalledContentTests()
    {
        foreach (var (name, data) in Built)
        {
            Write(name, data);
        }

        Write(ContentListing.FileName, ContentListing.Write(Built.Select(file => (file.Key, file.Value))));
    }

    /// <summary>
    /// The theories receive only the names and look the functions up, since a string can be shown
    /// and serialized as a test case and a delegate cannot.
    /// </summary>
    public static TheoryData<string> Changes => [.. ChangesTo.Keys];

    public static TheoryData<string> Alterations => [.. ListingAlterations.Keys];

    /// <summary>
    /// The flipped bit and the zeros keep the length, so only the hash can reveal them. The packed
    /// stream of zeros is small on disk but would unpack to 16,777,216 bytes.
    /// </summary>
    private static Dictionary<string, Func<byte[], byte[]>> ChangesTo => new()
    {
        ["cut short"] = data => data[..(data.Length / 2)],
        ["one bit flipped"] = data => [.. data[..7], (byte)(data[7] ^ 1), .. data[8..]],
        ["the same length of zeros"] = data => new byte[data.Length],
        ["a stream of zeros that unpacks to 16 MB"] = _ => Lzma.Pack(new byte[16 << 20]),
        ["longer"] = data => [.. data, 0],
    };

    /// <summary>
    /// The heading line takes up indexes 0 to 19, so index 20 is the first digit of the first hash.
    /// The closing hash is left as it was in each case, and no longer matches or is gone.
    /// </summary>
    private static Dictionary<string, Func<string, string>> ListingAlterations => new()
    {
        ["cut short"] = text => text[..(text.Length / 2)],
        ["without its last line"] = text => text[..(text.TrimEnd('\n').LastIndexOf('\n') + 1)],
        ["one hash changed"] = text => text[..20] + (text[20] == '0' ? '1' : '0') + text[21..],
        ["a line added"] = text => text.Replace("\nend ", $"\n{new string('0', 64)} 3 extra.json\nend "),
        ["with Windows line ends"] = text => text.Replace("\n", "\r\n"),
    };

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void An_install_as_built_serves_every_listed_file_and_nothing_else()
    {
        // Written after the listing was made, so the file is on disk but not listed.
        Write("planted.json", "{}"u8.ToArray());
        var content = new InstalledContent(folder.FullName);

        Assert.Null(content.Check());
        Assert.Equal(Built.Keys.Order(), content.Names.Order());
        Assert.All(Built, file => Assert.Equal(file.Value, content.Read(file.Key)));
        Assert.Null(content.Read("planted.json"));
        Assert.Null(content.Read(ContentListing.FileName));
    }

    [Fact]
    public void A_missing_file_is_named_by_the_whole_check_but_only_the_editor_is_given_its_own()
    {
        byte[] tool = "{}"u8.ToArray();
        // The new listing names an editor file that is not on disk yet. Check must still return
        // null, its sign for a sound install.
        Write(ContentListing.FileName, ContentListing.Write(
            [.. Built.Select(file => (file.Key, file.Value)), (ContentListing.EditorFolder + "tools/window.json", tool)]));
        Assert.Null(new InstalledContent(folder.FullName).Check());

        Write("tools/window.json", tool);
        Assert.Equal(tool, new InstalledContent(folder.FullName).Read("tools/window.json"));

        File.Delete(Path.Combine(folder.FullName, "Table", "stage.json"));
        Assert.Equal(new("Table/stage.json", "it is missing"), new InstalledContent(folder.FullName).Check());
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_changed_file_is_refused_before_it_is_decoded_and_named_by_the_whole_check(string change)
    {
        // The listing still holds the hash of the sound model, so it no longer matches the file.
        Write(Model, ChangesTo[change](Built[Model]));
        using var host = new TestHost(configure: devices => devices with { Content = new InstalledContent(folder.FullName) });

        // The counter covers the current thread. The limit of 64 << 10 is 65,536 bytes, so
        // unpacking the 16 MB stream before refusing it would go far beyond.
        long before = GC.GetAllocatedBytesForCurrentThread();
        // The extension is cut off because the loader adds it itself.
        Assert.Null(meshmodel.Load(Model[..^Assets.BinaryExtension.Length], isFlip: false));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 64 << 10);
        Assert.StartsWith($"Bad file {Model}: it ", Assert.Single(host.TakeErrors()));

        Assert.Equal(Model, new InstalledContent(folder.FullName).Check()?.File);
    }

    [Fact]
    public void A_file_that_the_whole_check_found_changed_is_refused_unread_and_one_found_sound_is_not_hashed_again()
    {
        // Zeros of the same length get past a comparison of lengths and are found by the hash.
        Write(Model, new byte[Built[Model].Length]);
        var content = new InstalledContent(folder.FullName);
        Assert.Equal(Model, content.Check()?.File);

        // Mended after the check, it stays refused for the run; the player was told at the start.
        Write(Model, Built[Model]);
        Assert.Throws<InvalidDataException>(() => content.Read(Model));
        Assert.Equal(Built["ui/kit.sprites"], content.Read("ui/kit.sprites"));
    }

    [Theory]
    [MemberData(nameof(Alterations))]
    public void A_listing_that_is_altered_or_missing_serves_nothing_and_is_named(string alteration)
    {
        string path = Path.Combine(folder.FullName, ContentListing.FileName);
        File.WriteAllText(path, ListingAlterations[alteration](File.ReadAllText(path)));

        var content = new InstalledContent(folder.FullName);

        Assert.Equal(ContentListing.FileName, content.Check()?.File);
        Assert.Empty(content.Names);
        Assert.Null(content.Read(Model));

        // A missing listing is reported under the same name as an altered one.
        File.Delete(path);
        Assert.Equal(ContentListing.FileName, new InstalledContent(folder.FullName).Check()?.File);
    }

    [Fact]
    public void A_listing_holds_a_file_as_long_as_the_largest_map_the_editor_makes()
    {
        // Only the listing is parsed, so no file of this length has to exist.
        var listing = ContentListing.Read(Sealed($"{new string('a', 64)} 134547501 maps/wide.bytes"));

        Assert.Equal(134547501, listing.Find("maps/wide.bytes")?.Length);
    }

    /// <summary>
    /// {0} is a lower-case hash and {1} an upper-case one. The rows cover a length one above the
    /// largest int, other ways of writing a number, a doubled space, names that climb, are absolute
    /// or have an empty part, the listing itself, wrong order, and two names that differ only in
    /// case.
    /// </summary>
    [Theory]
    [InlineData("{0} 2147483648 a.json")]
    [InlineData("{0} 01 a.json")]
    [InlineData("{0} -1 a.json")]
    [InlineData("{0} 99999999999 a.json")]
    [InlineData("{0}  3 a.json")]
    [InlineData("{0} 3 ../a.json")]
    [InlineData("{0} 3 a//b.json")]
    [InlineData("{0} 3 /a.json")]
    [InlineData("{0} 3 listing.sha256")]
    [InlineData("{1} 3 a.json")]
    [InlineData("{0} 3 b.json\n{0} 3 a.json")]
    [InlineData("{0} 3 a.json\n{0} 3 A.json")]
    public void A_sealed_listing_that_the_build_would_not_write_is_refused(string lines)
    {
        Assert.Throws<InvalidDataException>(() =>
            ContentListing.Read(Sealed(string.Format(lines, new string('a', 64), new string('A', 64)))));
    }

    [Fact]
    public void A_changed_install_stops_the_start_naming_the_file_before_anything_is_built()
    {
        Write("ui/kit.sprites", [1, 2, 3]);
        using var host = new TestHost(configure: devices => devices with { Content = new InstalledContent(folder.FullName) });
        using var backend = new TestBackend(seed: 1);

        var stop = Assert.Throws<StartupException>(
            () => MainScene.Load(EmbeddedServices.Around(backend, () => TestBackend.DeviceId, new(), Host.Current.Devices.Http)));

        // The player's message names the file and the remedy, while the byte counts go to the
        // error line checked next.
        Assert.Equal("The game's file \"ui/kit.sprites\" is missing or damaged. Reinstalling the game mends it.", stop.Message);
        Assert.StartsWith("Bad file ui/kit.sprites: it has 3 bytes where 900 were installed", Assert.Single(host.TakeErrors()));
    }

    private static byte[] Sealed(string lines)
    {
        // The hash covers the heading and the lines, including the last line end, and is written
        // in lower case after "end".
        string body = $"thornwake content 1\n{lines}\n";
        return Encoding.UTF8.GetBytes($"{body}end {Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(body)))}\n");
    }

    private void Write(string name, byte[] data)
    {
        string path = Path.Combine(folder.FullName, name);
        // Names such as "Table/stage.json" need their folder made first; it does no harm if it
        // exists.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, data);
    }
}
