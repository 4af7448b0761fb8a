using System.Diagnostics;
using Thornwake.Authoring;

namespace Thornwake.Tests;

public sealed class PackedFileTests
{
    private const string Atlas = "SpritePool/7.bytes";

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
        Assert.Equal([0x5D, 0, 0, 0x20, 0], ours[..5]);

        byte[] payload = Xz("-d", ours);
        Assert.Equal(Lzma.Unpack(ours, 1000), payload);

        byte[] theirs = Xz("-z", payload);
        Assert.Equal(-1L, BitConverter.ToInt64(theirs, 5));
        Assert.Equal(Triangle().Vertices, MeshModelFile.Read(theirs).Vertices);
        host.Content.Files[Atlas] = AtlasOf(Xz("-z", Xz("-d", Record().Write())));
        Assert.NotNull(LoadAtlasSprite());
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

            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 4 << 20);
            if (host.TakeErrors().Where(line => !line.StartsWith("Mateirela")).ToArray() is [_, ..] errors)
            {
                Assert.StartsWith($"Bad file {file}", Assert.Single(errors));
                Assert.False(loaded);
                missing++;
            }
        }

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

        Assert.Equal([6, 0, 1, 0x40, 255, 255, 255, 255, 1, 0, 1, 0xC0], sheet.images[..12]);
        Assert.Equal((sheet.size, sheet.pivot), (sprite.Rect, sprite.Pivot));
        Assert.Equal([44, 46, 53], Enumerable.Range(0, 64).Where(i => sprite.Texture.Texels[i] != 0));
    }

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
        var atlas = new SpriteTextureAtlas("SpritePool/7", SpriteAtlasFile.Read(AtlasOf(Lzma.Pack(payload))));

        Assert.Null(atlas.sheets[1].GetSprite());
        Assert.Null(atlas.sheets[1].GetSprite());

        Assert.StartsWith($"Bad file {Atlas}, sprite 1", Assert.Single(host.TakeErrors()));
        Assert.False(atlas.texture!.Texels.ContainsAnyExcept(0u));
    }

    [Fact]
    public void The_built_atlas_holds_its_drawings()
    {
        using var host = new TestHost();
        SpritePool.LoadSprite(1);

        var sprite = SpritePool.GetSprite(1, 4)!;

        Assert.Equal(1f, sprite.Texture[(int)sprite.Rect.Center.X, (int)sprite.Rect.Center.Y].A);
    }

    private static MeshModelFile Triangle(int vertices = 3, int indices = 3, int submeshes = 1)
    {
        var model = new MeshModelFile();
        model.Vertices.AddRange(Enumerable.Range(0, vertices).Select(i => new Vector3(i, i % 2, 0f)));
        model.Uvs.AddRange(new Vector2[vertices]);
        model.Submeshes.Add(("objects", [.. Enumerable.Range(0, indices).Select(i => i % 3)]));
        model.Submeshes.AddRange(Enumerable.Repeat(("", Array.Empty<int>()), submeshes - 1));
        return model;
    }

    private static SpriteRecord Record() =>
        new(Vector2.Zero, new Rect(1f, 1f, 2f, 1f), [], [], [1, 0, 2, 0xC0, 1, 2, 3, 4, 5, 6, 7, 8]);

    private static byte[] AtlasOf(byte[] record) =>
        new SpriteAtlasFile(8, new Dictionary<int, byte[]> { [1] = record }).Write();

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
        xz.StandardInput.Close();
        using var output = new MemoryStream();
        xz.StandardOutput.BaseStream.CopyTo(output);
        xz.WaitForExit();
        Assert.Equal(0, xz.ExitCode);
        return output.ToArray();
    }
}
