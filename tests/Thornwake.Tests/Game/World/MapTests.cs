/*
 * Checks the way of a map from its saved bytes to the stages of the game: the binary format, the
 * prop table that gives its props their models, the content build that takes in saved maps, and
 * the worlds built from the stage table. The first three work on small inputs made in the test,
 * the last on the game's own content.
 */
using System.Text;
using Thornwake.Content;

namespace Thornwake.Tests;

public sealed class MapTests
{
    [Fact]
    public void A_map_keeps_every_block_and_may_end_after_its_attributes()
    {
        var map = new MapFile(3, 2, 4) { TileTableName = "타일", PropTableName = "Prop" };
        (map.data[map.IndexOf(2, 1, 3, 1)], map.attribute[5], map.tileheight[^1]) = (9, 1, 0.5f);
        map.RegionPoint.Add(new(new(1, 0, 2), RegionDat.Type.RegenPoint, (Direction)2));
        map.npcs.Add(new(1, 2, 3, (Direction)4));
        map.prefabs.Add(new(4, 5, 6));
        byte[] file = map.Write();

        Assert.Equal(file, MapFile.Read(file).Write());

        // The 6 and the 4 are the UTF-8 lengths of the two names. After the head come 3 * 2 * 4
        // cells on 2 layers, 48 blocks of 4 bytes, then 12 attributes of one byte, where the cut
        // falls. The block set above is the last, at index 47.
        const int Head = 25 + 6 + 4 + 14;
        var cut = MapFile.Read(file[..(Head + 48 * 4 + 12)]);
        Assert.Equal(9, BitConverter.ToInt32(file, Head + 47 * 4));
        // What came before the cut is read as written; the tile heights and npcs after it fall
        // back to zero and none.
        Assert.Equal((9, 1, 0f, 0), (cut.Block(2, 1, 3, 1), (int)cut.attribute[5], cut.tileheight[^1], cut.npcs.Count));
    }

    [Fact]
    public void A_prop_table_survives_carriage_returns_and_skips_malformed_lines()
    {
        using var host = new TestHost();
        host.Content.Files["TileTable/t.txt"] = Encoding.UTF8.GetBytes(
            "1,oak,Still,1,Flip\r\nx,oak,Still,1,No\r\n2,oak\r\n\r\n3,,oak,Still,1,flip\n4,oak,Loop,99999,No");
        var models = new meshmodel();

        var props = PropTable.Load("t", models);

        // The row for 3 loads because its empty field is dropped, but its lower-case flip does not
        // count as Flip. The three skipped rows are the one with x as its number, the one with two
        // fields and the one with 99999 frames; the blank line is not counted.
        Assert.Equal([(1, true), (3, false)], props.Values.Select(prop => (prop.index, prop.isFlip)));
        Assert.NotNull(models.GetMesh("oak-flip"));
        Assert.StartsWith("Bad file TileTable/t: skipped 3", Assert.Single(host.TakeErrors()));
    }

    [Fact]
    public void A_saved_map_in_the_content_folder_is_built_as_it_is_unless_it_is_damaged()
    {
        var root = Directory.CreateTempSubdirectory();
        string maps = root.CreateSubdirectory("maps").FullName;
        var map = new MapFile(2, 1, 2);
        // These bytes include a carriage return, a line feed and 0xFF, which is never valid in
        // UTF-8, so handling the map as text would change them.
        map.data[0] = 0x0D0AFF0D;
        File.WriteAllBytes(Path.Combine(maps, "mine.bytes"), map.Write());
        File.WriteAllBytes(Path.Combine(maps, "torn.bytes"), map.Write()[..30]);

        var content = new ContentBuild(new SourceFolder(root.FullName)) { Checks = [] }.Run();
        // The folder is gone before the content is read, so the build must hold the bytes itself.
        root.Delete(recursive: true);

        Assert.Equal(map.Write(), content.Read("maps/mine.bytes"));
        Assert.Equal("maps/torn.bytes", Assert.Single(content.Errors).At.File);
    }

    [Fact]
    public void Every_stage_has_whole_ground_with_props_and_a_bounded_one_fits_its_map()
    {
        using var game = new TestGame();
        foreach (var stage in datamanager.stageTable.GetStageInfoAll().Values)
        {
            var world = new InfinityWorld(stage.width, stage.height,
                stage.FileName, stage.SideName, stage.UpDownName, stage.DiagonalName, stage.yPosition);

            // A chunk without any tiles has a null mesh, so this rules out whole chunks of missing
            // ground.
            Assert.All(world.baseWorld.chunkMeshes, Assert.NotNull);
            Assert.NotEmpty(world.baseWorld.mapobject);
            Assert.True(stage.width <= world.baseWorld.worldX && stage.height <= world.baseWorld.worldZ);
        }
    }
}
