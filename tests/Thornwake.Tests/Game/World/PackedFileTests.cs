/*
 * Checks the packed binary formats, models, maps and sprite atlases, from writing to loading, and
 * above all what happens when the bytes are wrong. The helpers at the end make the smallest valid
 * files; a test puts one, whole or damaged, among the host's files and loads it as the game would.
 * A file or sprite that cannot be used must come back as null with a single error line that names
 * it, and without a large allocation. Some tests also exchange data with the xz tool or compare
 * painted texels one by one.
 */
using System.Diagnostics;
using Thornwake.Authoring;

namespace Thornwake.Tests;

public sealed class PackedFileTests
{
    /// <summary>
    /// The number must match the atlas that LoadAtlasSprite asks for.
    /// </summary>
    private const string Atlas = "SpritePool/7.bytes";

    /// <summary>
    /// For each format: the path that the loader looks for, a maker of good bytes, and a loader
    /// that returns null when the file cannot be used.
    /// </summary>
    private static readonly Dictionary<string, (string File, Func<byte[]> Make, Func<object?> Load)> Formats = new()
    {
        ["model"] = ("buildingmesh/x.bytes", () => Triangle().Write(), () => meshmodel.Load("buildingmesh/x", false)),
        ["map"] = ("maps/x.bytes", () => new MapFile(2, 1, 2).Write(), () => Assets.ReadBinary("maps/x", MapFile.Read)),
        ["atlas"] = (Atlas, () => AtlasOf(Record().Write()), LoadAtlasSprite),
    };

    [Fact]
    public void Xz_unpacks_our_files_and_we_read_what_it_packs()
    {
        using var host = new TestHost();
        byte[] ours = Triangle().Write();
        // The LZMA header opens with a properties byte and a little-endian dictionary size: 0, 0,
        // 0x20, 0 is 0x00200000, or 2 MiB.
        Assert.Equal([0x5D, 0, 0, 0x20, 0], ours[..5]);

        byte[] payload = Xz("-d", ours);
        Assert.Equal(Lzma.Unpack(ours, 1000), payload);

        byte[] theirs = Xz("-z", payload);
        // The unpacked size is a 64-bit number at offset 5. Here xz writes -1, for unknown, so the
        // reader has to find the end from the data itself.
        Assert.Equal(-1L, BitConverter.ToInt64(theirs, 5));
        Assert.Equal(Triangle().Vertices, MeshModelFile.Read(theirs).Vertices);
        host.Content.Files[Atlas] = AtlasOf(Xz("-z", Xz("-d", Record().Write())));
        Assert.NotNull(LoadAtlasSprite());
        // So many zeros pack into very little, and the header gives no size, so the output has to
        // grow far beyond what the input's length suggests.
        Assert.Equal(20 << 20, Lzma.Unpack(Xz("-z", new byte[20 << 20]), int.MaxValue).Length);
    }

    [Theory]
    [InlineData("model")]
    [InlineData("map")]
    [InlineData("atlas")]
    public void A_damaged_file_loads_or_is_missing_with_one_line_that_names_it(string format)
    {
        using var host = new TestHost();
        var (file, make, load) = Formats[format];
        byte[] good = make();
        // Tries each shorter length from 1 byte up, then each byte replaced by 0x7F and by 0xFF,
        // which turns sizes and counts into very large or negative numbers.
        var cut = Enumerable.Range(1, good.Length - 1).Select(length => good[..length]);
        var flipped = from at in Enumerable.Range(0, good.Length)
                      from value in (byte[])[0x7F, 0xFF]
                      select (byte[])[.. good[..at], value, .. good[(at + 1)..]];
        int missing = 0;
        foreach (byte[] bad in cut.Concat(flipped))
        {
            host.Content.Files[file] = bad;
            long before = GC.GetAllocatedBytesForCurrentThread();
            bool loaded = load() is not null;

            // Holds each load to 4 MiB, so a damaged count cannot make the loader reserve memory
            // for data that is not there.
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 4 << 20);
            // Lines that begin with Mateirela are left out, as they do not mean that the file was
            // refused. Damage may also go unnoticed, so a load without other errors is accepted.
            if (host.TakeErrors().Where(line => !line.StartsWith("Mateirela")).ToArray() is [_, ..] errors)
            {
                Assert.StartsWith($"Bad file {file}", Assert.Single(errors));
                Assert.False(loaded);
                missing++;
            }
        }

        // Keeps the loop above from passing without having refused much: of about three damaged
        // versions for each byte of the file, more than half a file's length must be missing.
        Assert.True(missing > good.Length / 2);
    }

    [Fact]
    public void A_saved_hierarchy_is_measured_from_its_pivot_and_can_be_loaded_mirrored()
    {
        using var host = new TestHost();
        var root = new Node("root") { Position = new(5f, 0f, 0f) };
        modelobject.loadMeshModel(Triangle().Write(), root, isFlip: false);
        root.Require<MeshRenderer>().SharedMaterials = [new Material(Material.UnlitShader) { Name = "tile (Instance)" }];
        string path = Path.GetTempFileName();
        modelobject.saveMeshModel(path, root, new(4f, 0f, 0f));
        host.Content.Files["buildingmesh/x.bytes"] = File.ReadAllBytes(path);
        File.Delete(path);

        var models = new meshmodel();
        Assert.True(models.LoadAndCache("buildingmesh/x", isFlip: true));

        var model = models.GetMesh("x-flip")!;
        // The vertices at 0, 1 and 2 under a node at 5 lie at 1, 2 and 3 from the pivot at 4, and
        // mirroring negates them. It also turns each triangle's winding round, so the indices are
        // reversed to keep the same side in front.
        Assert.Equal([-1f, -2f, -3f], model.mesh!.Vertices.ToArray().Select(vertex => vertex.Position.X));
        Assert.Equal([2, 1, 0], model.mesh.Triangles(0).ToArray());
        Assert.Same(Assets.Load<Material>("materials/tiles"), model.materials![0]);
    }

    [Fact]
    public void A_packed_sprite_paints_only_its_visible_pixels_at_its_rectangle()
    {
        using var host = new TestHost();
        var image = new Texture(3, 2);
        (image[0, 0], image[2, 0], image[1, 1]) = (Color.White, Color.White, Color.Black);
        var sheet = new SheetData("sheet", new(1.5f, 0f), new Rect(4f, 5f, 3f, 2f), [], []);
        sheet.getZeroCompress(image);
        host.Content.Files[Atlas] = AtlasOf(sheet.makeCompressData());

        var sprite = LoadAtlasSprite()!;

        // The data opens with the number of runs, 6, as each row here has three. A run is a 16-bit
        // length with flags: 0x40 in the high byte says that pixels follow, and 0x80 ends the row.
        // So the first row is one pixel, a gap of one, and one last pixel with 0xC0 for both
        // flags.
        Assert.Equal([6, 0, 1, 0x40, 255, 255, 255, 255, 1, 0, 1, 0xC0], sheet.images[..12]);
        Assert.Equal((sheet.size, sheet.pivot), (sprite.Rect, sprite.Pivot));
        // Texels are numbered row by row in the atlas of side 8: (4, 5) is 5 * 8 + 4 = 44, (6, 5)
        // is 46 and (5, 6) is 53.
        Assert.Equal([44, 46, 53], Enumerable.Range(0, 64).Where(i => sprite.Texture.Texels[i] != 0));
    }

    /// <summary>
    /// The offsets point into the unpacked record, which starts with the pivot's two floats; the
    /// rectangle follows with X at 8, Y at 12, width at 16 and height at 20.
    /// </summary>
    [Theory]
    [InlineData(8, 7f)] // The rectangle leaves the atlas.
    [InlineData(16, 1f)] // The run is wider than the rectangle.
    [InlineData(20, 0f)] // Its row is above it.
    [InlineData(12, float.NaN)]
    public void A_record_never_writes_outside_its_rectangle(int offset, float value)
    {
        using var host = new TestHost();
        byte[] payload = Lzma.Unpack(Record().Write(), 1000);
        BitConverter.GetBytes(value).CopyTo(payload, offset);
        var atlas = new SpriteTextureAtlas("SpritePool/7", SpriteAtlasFile.Read(AtlasOf(Lzma.Pack(payload), Record().Write())));

        Assert.Null(atlas.sheets[1].GetSprite());
        // Asks again because the failure must be remembered: a second try may not add a second
        // error line.
        Assert.Null(atlas.sheets[1].GetSprite());

        Assert.StartsWith($"Bad file {Atlas}, sprite 1", Assert.Single(host.TakeErrors()));
        Assert.False(atlas.texture!.Texels.ContainsAnyExcept(0u));
        // The intact record beside the bad one still paints its two pixels into the shared
        // texture.
        Assert.NotNull(atlas.sheets[2].GetSprite());
        Assert.Equal(2, atlas.texture.Texels.ToArray().Count(texel => texel != 0));
    }

    [Fact]
    public void A_record_of_an_atlas_wider_than_a_texture_cannot_ask_for_more_than_a_texture_holds()
    {
        using var host = new TestHost();
        long beyond = (long)Texture.MaxSize * Texture.MaxSize * SpriteRecord.PixelSize + (1 << 20);
        // The zeros lengthen the record to a little over one eight-thousandth of the size it
        // claims, so the claim is not absurd beside the packed length.
        byte[] record = [.. Record().Write(), .. new byte[beyond / 8000]];
        // Overwrites the unpacked size in the LZMA header with 1 MiB more than the largest
        // texture's pixels take.
        BitConverter.GetBytes(beyond).CopyTo(record, 5);
        host.Content.Files[Atlas] = new SpriteAtlasFile(short.MaxValue, new Dictionary<int, byte[]> { [1] = record }).Write();

        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Null(LoadAtlasSprite());

        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 4 << 20);
        Assert.StartsWith($"Bad file {Atlas}, sprite 1", Assert.Single(host.TakeErrors()));
    }

    // A sprite at fractional corners, in an atlas that keeps one picture and in two that are wider than a texture.
    [Theory]
    [InlineData(4)]
    [InlineData(Texture.MaxSize + 1)]
    [InlineData(short.MaxValue)]
    public void A_sprite_shows_the_same_pixels_pivot_and_outline_whether_its_atlas_keeps_a_picture_or_not(int side)
    {
        using var host = new TestHost();
        uint[] colors = [0xFF0000FF, 0xFF00FF00, 0xFFFF0000, 0xFF00FFFF, 0xFFFF00FF, 0xFFFFFF00];
        using var runs = new MemoryStream();
        using (var writer = new BinaryWriter(runs, System.Text.Encoding.UTF8, leaveOpen: true))
        {
            writer.Write((ushort)2);
            foreach (var row in colors.Chunk(3))
            {
                writer.Write((ushort)(SpriteRecord.HasPixels | SpriteRecord.EndsRow | 3));
                Array.ForEach(row, writer.Write);
            }
        }

        // Gives the corner the fractions 0.5 and 0.25 for each side, so one set of expected pixels
        // serves all three cases.
        var corner = new Vector2(side - 3.5f, side - 2.75f);
        Vector2[] outline = [new(0f, 0f), new(3f, 0f), new(0f, 2.5f), new(3f, 2.5f)];
        var record = new SpriteRecord(new(0.25f, 0.5f), new Rect(corner, new(3f, 2.5f)), outline, [0, 2, 1, 1, 2, 3], runs.ToArray());
        host.Content.Files[Atlas] = new SpriteAtlasFile(side, new Dictionary<int, byte[]> { [1] = record.Write() }).Write();

        var sprite = LoadAtlasSprite()!;

        Assert.Equal((new Vector2(0.75f, 1.25f), new Vector2(3f, 2.5f)), (sprite.Pivot, sprite.Rect.Size));
        Assert.Equal(outline.Select(vertex => (vertex - sprite.Pivot) / 100f), sprite.Outline.Vertices);
        Assert.Equal(outline.Select(vertex => (vertex + sprite.Rect.Min) / sprite.Texture.Size), sprite.Outline.Uvs);
        // An atlas that is too wide gives the sprite a texture of its own, just large enough for
        // the fraction and the size: 0.5 + 3 rounds up to 4, and 0.25 + 2.5 to 3.
        Assert.Equal(side > Texture.MaxSize ? (4, 3) : (side, side), (sprite.Texture.Width, sprite.Texture.Height));

        // The pixels land from the corner's whole texel on, and nothing else is painted.
        var origin = Floor(corner);
        // Samples the rectangle four times per texel on each axis, always off the texel borders.
        // Points beyond the 3 by 2 painted pixels must read 0, which happens along the right and
        // upper edges because of the fractional corner.
        for (float x = 0.125f; x < 3f; x += 0.25f)
        {
            for (float y = 0.125f; y < 2.5f; y += 0.25f)
            {
                var (pixel, texel) = (Floor(corner + new Vector2(x, y)) - origin, Floor(sprite.Rect.Min + new Vector2(x, y)));
                uint expected = pixel is { X: < 3f, Y: < 2f } ? colors[(int)pixel.Y * 3 + (int)pixel.X] : 0u;
                Assert.Equal(expected, sprite.Texture.Texels[(int)texel.Y * sprite.Texture.Width + (int)texel.X]);
            }
        }

        Assert.Equal(colors.Length, sprite.Texture.Texels.ToArray().Count(texel => texel != 0));
        Assert.Empty(host.TakeErrors());

        static Vector2 Floor(Vector2 point) => new(MathF.Floor(point.X), MathF.Floor(point.Y));
    }

    [Fact]
    public void The_built_atlas_holds_its_drawings()
    {
        using var host = new TestHost();
        SpritePool.LoadSprite(1);

        var sprite = SpritePool.GetSprite(1, 4)!;

        Assert.Equal(1f, sprite.Texture[(int)sprite.Rect.Center.X, (int)sprite.Rect.Center.Y].A);
    }

    /// <summary>
    /// The vertices run along X with Y alternating between 0 and 1, and the indices use only the
    /// first three; submeshes after the first are empty.
    /// </summary>
    private static MeshModelFile Triangle(int vertices = 3, int indices = 3, int submeshes = 1)
    {
        var model = new MeshModelFile();
        model.Vertices.AddRange(Enumerable.Range(0, vertices).Select(i => new Vector3(i, i % 2, 0f)));
        model.Uvs.AddRange(new Vector2[vertices]);
        model.Submeshes.Add(("objects", [.. Enumerable.Range(0, indices).Select(i => i % 3)]));
        model.Submeshes.AddRange(Enumerable.Repeat(("", Array.Empty<int>()), submeshes - 1));
        return model;
    }

    /// <summary>
    /// One run of two pixels that also ends its row, which fills the 2 by 1 rectangle exactly.
    /// </summary>
    private static SpriteRecord Record() =>
        new(Vector2.Zero, new Rect(1f, 1f, 2f, 1f), [], [], [1, 0, 2, 0xC0, 1, 2, 3, 4, 5, 6, 7, 8]);

    private static byte[] AtlasOf(byte[] record, byte[]? second = null) => new SpriteAtlasFile(
        8, second is null ? new() { [1] = record } : new Dictionary<int, byte[]> { [1] = record, [2] = second }).Write();

    private static Sprite? LoadAtlasSprite()
    {
        SpritePool.IsEditing = true;
        SpritePool.LoadSprite(7);
        return SpritePool.GetSprite(7, 1);
    }

    private static byte[] Xz(string direction, byte[] input)
    {
        Assert.SkipUnless(File.Exists("/usr/bin/xz"), "xz is not installed");
        using var xz = Process.Start(new ProcessStartInfo("xz", ["--format=lzma", direction])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        })!;
        xz.StandardInput.BaseStream.Write(input);
        // Closing the input tells xz that no more is coming; without it, xz would wait and the
        // copy below would never end.
        xz.StandardInput.Close();
        using var output = new MemoryStream();
        // Reads to the end before waiting for the exit, since xz could not finish while its output
        // pipe is full.
        xz.StandardOutput.BaseStream.CopyTo(output);
        xz.WaitForExit();
        Assert.Equal(0, xz.ExitCode);
        return output.ToArray();
    }
}
