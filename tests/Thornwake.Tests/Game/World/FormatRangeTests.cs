/*
 * Checks maps, models, atlases and notices at the limits of their fields: what fits must come back
 * unchanged, and what is one step too large must not be written. Each entry in Files is a case
 * that builds its data, reads it back and makes its own assertions; the theory then adds that
 * nothing was left in the error log. Some files are made with the game's tools and others are
 * written byte by byte, so reading is also checked apart from the matching writer.
 */
using Thornwake.Authoring;

namespace Thornwake.Tests;

// Each format takes the whole range of its fields, and what the tools make with it.
public sealed class FormatRangeTests
{
    public static TheoryData<string> Cases => [.. Files.Keys];

    private static Dictionary<string, Action<TestHost, TempFolder>> Files => new()
    {
        ["the editor's first map, painted at its top level"] = (_, folder) => EditorsFirstMap(folder),
        ["a map of nine levels"] = (_, _) => NineLevels(),
        ["a model of 65,535 vertices and as many indices"] =
            (host, _) => RoundTrip(host, Model(ushort.MaxValue, ushort.MaxValue, 1, "")),
        ["a model of 255 materials with 255-byte names"] =
            (host, _) => RoundTrip(host, Model(3, 3, byte.MaxValue, new('m', byte.MaxValue))),
        ["an atlas of 2048"] = (host, _) => Atlas(host, 2048),
        ["an atlas of 4096"] = (host, _) => Atlas(host, 4096),
        ["an atlas of 32,767, wider than a texture"] = (host, _) => WidestAtlas(host),
        ["a notice of 6,000 characters"] = (_, _) => LongNotice(),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_file_at_the_edge_of_its_range_is_written_and_read_back_unchanged(string file)
    {
        using var host = new TestHost();
        using var folder = new TempFolder();

        Files[file](host, folder);

        Assert.Empty(host.TakeErrors());
    }

    [Fact]
    public void Counts_and_sides_beyond_the_fields_cannot_be_written()
    {
        // Each model breaks one limit by the smallest step: vertices, indices, submeshes, then the
        // length of a name. The index count goes to 65,538 because indices come in threes and
        // 65,535 is itself a multiple of three.
        Assert.All(
            [Model(65536, 3, 1, ""), Model(3, 65538, 1, ""), Model(3, 3, 256, ""), Model(3, 3, 1, new('m', 256))],
            model => Assert.Throws<InvalidDataException>(model.Write));

        // The side is held in a signed 16-bit field, so 32,767 must survive the trip and 32,768
        // must throw.
        var widest = new SpriteAtlasFile(short.MaxValue, new Dictionary<int, byte[]>());
        Assert.Equal(short.MaxValue, SpriteAtlasFile.Read(widest.Write()).Size);
        Assert.Throws<InvalidDataException>((widest with { Size = short.MaxValue + 1 }).Write);
    }

    private static void EditorsFirstMap(TempFolder folder)
    {
        var editor = new Node("World").Add<World>();
        // The last cell on each axis, 31 of 0 to 31, so a loop or index that stops one short would
        // lose the block.
        var (x, y, z) = (editor.worldX - 1, editor.worldY - 1, editor.worldZ - 1);
        Assert.Equal((32, 32, 32), (editor.worldX, editor.worldY, editor.worldZ));
        editor.SetBlockAt(x, y, z, 5);
        editor.Save(folder["map"]);

        var opened = new Node("World").Add<World>();
        opened.Load(folder["map"], isEditor: true);

        Assert.Equal(5, opened.Block(x, y, z, 0));
        // Reading the saved map and writing it again must give the same bytes, which also covers
        // fields that the block check does not look at.
        Assert.Equal(File.ReadAllBytes(folder["map"]), MapFile.Read(File.ReadAllBytes(folder["map"])).Write());
    }

    // Laid out by hand, as the earlier build wrote it: no names, no regions, two layers, blocked cells, and no more.
    private static void NineLevels()
    {
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write((byte)1);
        // Three columns, nine levels and two rows as 32-bit integers, then three zeros.
        Array.ForEach([3, 9, 2, 0, 0, 0], writer.Write);
        // Two layers of 3 * 9 * 2 = 54 cells, 108 in all. A level has 3 * 2 = 6 cells, so cell 48
        // is the first one of level 8 in the first layer, which is where Block(0, 8, 0, 0) looks.
        int[] cells = [.. Enumerable.Range(0, 2 * 3 * 9 * 2).Select(cell => cell == 3 * 2 * 8 ? 7 : 0)];
        Array.ForEach(cells, writer.Write);
        writer.Write(new byte[3 * 2]);

        var map = MapFile.Read(file.ToArray());

        Assert.Equal((3, 9, 2), (map.worldX, map.worldY, map.worldZ));
        Assert.Equal(7, map.Block(0, 8, 0, 0));
    }

    /// <summary>
    /// Vertices and texture coordinates differ from one index to the next, so a shifted or dropped
    /// entry shows. Indices wrap round the vertex count to stay valid. The first submesh takes the
    /// requested indices and the others one triangle each, so at least one submesh and three
    /// vertices are needed.
    /// </summary>
    private static MeshModelFile Model(int vertices, int indices, int submeshes, string material)
    {
        var model = new MeshModelFile();
        model.Vertices.AddRange(Enumerable.Range(0, vertices).Select(i => new Vector3(i, -i, 0.5f)));
        model.Uvs.AddRange(Enumerable.Range(0, vertices).Select(i => new Vector2(i / 65536f, 1f)));
        model.Submeshes.Add((material, [.. Enumerable.Range(0, indices).Select(i => i % vertices)]));
        model.Submeshes.AddRange(Enumerable.Range(1, submeshes - 1).Select(_ => (material, new[] { 2, 1, 0 })));
        return model;
    }

    private static void RoundTrip(TestHost host, MeshModelFile model)
    {
        byte[] file = model.Write();
        var read = MeshModelFile.Read(file);

        Assert.Equal(model.Vertices, read.Vertices);
        Assert.Equal(model.Uvs, read.Uvs);
        // Submeshes are compared as text, because tuples holding arrays would compare the arrays
        // by reference.
        Assert.Equal(model.Submeshes.Select(Named), read.Submeshes.Select(Named));

        host.Content.Files["buildingmesh/edge.bytes"] = file;
        // The same bytes also go through the game's own loader, whose counts must hold at the
        // limits too.
        var mesh = meshmodel.Load("buildingmesh/edge", isFlip: false)!.mesh!;
        Assert.Equal((model.Vertices.Count, model.Submeshes.Count), (mesh.VertexCount, mesh.SubmeshCount));
        // Lines about the long-named materials are accepted and taken out of the log here, so the
        // theory's final check finds it empty. For a model with an empty name any line would fail.
        Assert.All(host.TakeErrors(), error => Assert.StartsWith("Mateirela Error:mmm", error));

        static string Named((string Material, int[] Triangles) submesh) =>
            $"{submesh.Material}:{string.Join(',', submesh.Triangles)}";
    }

    // A sheet with a sprite in its far corner, packed by the tool and drawn from the pool.
    private static void Atlas(TestHost host, int side)
    {
        var sheet = new Texture(side, side);
        (sheet[side - 2, side - 1], sheet[side - 1, side - 2]) = (Color.White, Color.Black);
        // The sprite is the 2 by 2 square in the far corner. Its white and black texels lie on a
        // diagonal, so swapped axes would exchange the colours and a flip would move them onto
        // empty texels.
        var sprite = new SheetData("corner", new(1f, 1f), new Rect(side - 2, side - 2, 2, 2), [], []);
        host.Content.Files["SpritePool/9.bytes"] = AtlasPacker.Pack([sprite], sheet).Write();

        SpritePool.IsEditing = true;
        SpritePool.LoadSprite(9);
        var drawn = SpritePool.GetSprite(9, AtlasPacker.FirstHash)!;

        Assert.Equal((side, new Rect(side - 2, side - 2, 2, 2)), (drawn.Texture.Width, drawn.Rect));
        Assert.Equal((Color.White, Color.Black), (drawn.Texture[side - 2, side - 1], drawn.Texture[side - 1, side - 2]));
        // Counting the texels that are not clear proves that nothing else was painted on the
        // sheet.
        Assert.Equal(2, drawn.Texture.Texels.ToArray().Count(texel => texel != 0));
    }

    // Laid out by hand, as no sheet is so wide: the sprite gets a texture of its own rectangle.
    private static void WidestAtlas(TestHost host)
    {
        int side = short.MaxValue;
        using var runs = new MemoryStream();
        using var writer = new BinaryWriter(runs);
        writer.Write((ushort)3);
        // A run is a length with flags. One texel without HasPixels is skipped, so black lands at
        // x = 1; EndsRow then moves to the next row, where white starts at x = 0.
        writer.Write((ushort)1);
        writer.Write((ushort)(SpriteRecord.HasPixels | SpriteRecord.EndsRow | 1));
        writer.Write(Color.Black.ToRgba32());
        writer.Write((ushort)(SpriteRecord.HasPixels | 1));
        writer.Write(Color.White.ToRgba32());
        // The rectangle runs from 32,764.5 to 32,766.5 and so touches three columns, 32,764 to
        // 32,766. That gives the texture a width of 3, with the sprite starting half a texel in.
        var record = new SpriteRecord(new(0.5f, 0.5f), new Rect(side - 2.5f, side - 2, 2, 2), [], [], runs.ToArray());
        var records = new Dictionary<int, byte[]> { [4] = record.Write() };
        host.Content.Files["SpritePool/9.bytes"] = new SpriteAtlasFile(side, records).Write();

        SpritePool.IsEditing = true;
        SpritePool.LoadSprite(9);
        var drawn = SpritePool.GetSprite(9, 4)!;

        Assert.Equal((3, 2, new Rect(0.5f, 0f, 2, 2)), (drawn.Texture.Width, drawn.Texture.Height, drawn.Rect));
        Assert.Equal((Color.Black, Color.White), (drawn.Texture[1, 0], drawn.Texture[0, 1]));
        Assert.Equal(2, drawn.Texture.Texels.ToArray().Count(texel => texel != 0));
    }

    private static void LongNotice()
    {
        // The phrase takes 12 UTF-16 units, as the leaf needs two, so 500 of them make 6,000.
        // Comparing the whole text would also show a surrogate pair cut in half.
        string text = string.Concat(Enumerable.Repeat("Läuft 🌿 bis", 500));
        Dictionary<SystemLanguage, List<NoticeToken>> notices = [];

        NoticeToken.ReadSheet($"Title_English\tContent_English\n{text}\t{text}\n", notices);

        Assert.Equal(6000, text.Length);
        Assert.Equal(new NoticeToken(text, text), Assert.Single(notices[SystemLanguage.English]));
    }
}
