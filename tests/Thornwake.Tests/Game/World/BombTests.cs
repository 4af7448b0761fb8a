/*
 * Feeds the loaders of models, sprite sets, maps and atlases small files whose headers claim far
 * too much, and checks that they are refused cheaply. The theory passes just a case's name; the
 * test looks it up in Files, builds the bytes, puts them in the host's content and calls the
 * matching loader. A refusal means a null result, one logged line and one entry in Assets.Refused.
 * A last test damages a file the game needs and expects the start to stop with its name.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Thornwake.Backend;

namespace Thornwake.Tests;

// Small files that say they hold far more than any shipped file: each is turned down before much is unpacked.
public sealed class BombTests
{
    /// <summary>
    /// 1 MiB, the most that the calling thread may allocate during one load.
    /// </summary>
    private const int Bound = 1 << 20;

    public static TheoryData<string> Bombs => [.. Files.Keys];

    private static Dictionary<string, (string File, Func<byte[]> Make, Func<object?> Load)> Files => new()
    {
        // A whole payload of zeros reads as an empty model with bytes left over.
        ["zeros for a model"] = (Model, () => Lzma.Pack(new byte[64 << 10]), LoadModel),
        ["a model longer than the format's largest"] = (Model, () => Declaring(68 << 20, Lzma.Pack(new byte[64 << 10])), LoadModel),
        ["a texture wider than any texture"] = (Set, () => SpriteSetOf(8193, 8193, Deflated(64)), LoadSet),
        ["a texture too large for its packed pixels"] = (Set, () => SpriteSetOf(4096, 4096, Deflated(1 << 16)), LoadSet),
        ["an atlas wider than any texture"] = (Atlas, () => AtlasOf(16384, []), LoadAtlas),
        ["a map cut short of its cells"] = (Map, () => MapOf(1024, 1024)[..1000], LoadMap),
        ["an atlas record of zeros"] = (Atlas, () => AtlasOf(92, Declaring(64 << 20, Lzma.Pack(new byte[64 << 10]))), LoadAtlas),
    };

    private const string Model = "buildingmesh/bomb.bytes";
    private const string Set = "ui/bomb.sprites";
    private const string Atlas = "SpritePool/7.bytes";
    private const string Map = "maps/bomb.bytes";

    [Theory]
    [MemberData(nameof(Bombs))]
    public void A_file_that_unpacks_beyond_its_bound_is_refused_with_one_line_and_little_memory(string bomb)
    {
        using var host = new TestHost();
        var (file, make, load) = Files[bomb];
        host.Content.Files[file] = make();

        // The file is built before this reading, so its own buffers are not counted. The counter
        // adds up allocations rather than live memory, so a large buffer that is dropped at once
        // still shows.
        long before = GC.GetAllocatedBytesForCurrentThread();
        object? loaded = load();

        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, Bound);
        Assert.Null(loaded);
        Assert.StartsWith($"Bad file {file}", Assert.Single(host.TakeErrors()));
        Assert.StartsWith(file, Assert.Single(Assets.Refused).File);
    }

    [Fact]
    public void A_damaged_file_that_the_game_cannot_do_without_is_named_when_it_stops()
    {
        using var host = new TestHost();
        using var backend = new TestBackend(seed: 1);
        // The damaged set must be in place before MainScene.Load, which reads it while starting.
        host.Content.Files["ui/blood.sprites"] = SpriteSetOf(8193, 8193, Deflated(64));

        var stop = Assert.Throws<StartupException>(
            () => MainScene.Load(EmbeddedServices.Around(backend, () => TestBackend.DeviceId, new(), Host.Current.Devices.Http)));

        Assert.StartsWith("The game's file \"ui/blood.sprites\" is missing or damaged.", stop.Message);
        // The log is emptied unchecked, as the message of the stop is what matters here.
        host.TakeErrors();
    }

    /// <summary>
    /// The loaders add the extension themselves, so it is cut off the path here:
    /// "buildingmesh/bomb.bytes" is asked for as "buildingmesh/bomb".
    /// </summary>
    private static object? LoadModel() => meshmodel.Load(Model[..^Assets.BinaryExtension.Length], isFlip: false);

    private static object? LoadSet() => Assets.Load<SpriteSet>(Set[..^SpriteSet.Extension.Length]);

    private static object? LoadMap() => Assets.ReadBinary(Map[..^Assets.BinaryExtension.Length], MapFile.Read);

    /// <summary>
    /// Loading the atlas and asking for its sprite are measured as one step, so the refusal may
    /// come from either. Key 1 is the one that AtlasOf writes.
    /// </summary>
    private static object? LoadAtlas()
    {
        SpritePool.IsEditing = true;
        SpritePool.LoadSprite(7);
        return SpritePool.GetSprite(7, 1);
    }

    /// <summary>
    /// An LZMA header holds one byte of properties and four of dictionary size, so the unpacked
    /// length starts at byte 5. It is overwritten in place, and the packed data stays as it was: 64
    /// KiB of zeros can claim to be 68 MiB.
    /// </summary>
    private static byte[] Declaring(long length, byte[] packed)
    {
        BinaryPrimitives.WriteInt64LittleEndian(packed.AsSpan(5), length);
        return packed;
    }

    private static byte[] Deflated(int zeros)
    {
        using var packed = new MemoryStream();
        // The deflate stream must be closed before the bytes are taken, or its last block would be
        // missing. ToArray still works on the memory stream that this closes.
        using (var deflate = new DeflateStream(packed, CompressionLevel.SmallestSize))
        {
            deflate.Write(new byte[zeros]);
        }

        return packed.ToArray();
    }

    /// <summary>
    /// The sides are written as given, whatever the pixels hold: 4096 by 4096 claims 16,777,216
    /// pixels with just 65,536 zero bytes behind them.
    /// </summary>
    private static byte[] SpriteSetOf(int width, int height, byte[] pixels) =>
        [.. BitConverter.GetBytes(0), .. BitConverter.GetBytes(width), .. BitConverter.GetBytes(height), 1, 0, .. pixels];

    // No names and no regions, then two layers of empty cells and their attributes.
    private static byte[] MapOf(int columns, int rows) =>
        [1, .. BitConverter.GetBytes(columns), .. BitConverter.GetBytes(1), .. BitConverter.GetBytes(rows), .. new byte[12],
            .. new byte[columns * rows * (MapFile.Layers * sizeof(int) + 1)]];

    /// <summary>
    /// The file has the side, one record's key and length, and the record itself. An empty record
    /// is enough where the side alone should cause the refusal.
    /// </summary>
    private static byte[] AtlasOf(short size, byte[] record)
    {
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write(size);
        writer.Write((short)1);
        writer.Write(1);
        writer.Write(record.Length);
        writer.Write(record);
        return file.ToArray();
    }
}
