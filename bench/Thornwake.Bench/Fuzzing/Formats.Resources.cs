/*
 * Damages the binary resources and a few tables beside them, one attempt for each kind, and shows
 * what still loads. Most attempts change a resource through Damage or Replace, load it by its path
 * and hand it to one of the Show helpers, which run frames so that drawing meets the damaged
 * values as well. The LZMA and listing attempts only run a reader over damaged bytes. Refusal
 * shows as a null from the loader, as an InvalidDataException, or as less content than expected.
 */
namespace Thornwake.Bench;

// The binary resources.
internal static partial class Formats
{
    private const int SampleAtlas = 1;
    private const string SampleMap = "title";

    private static readonly string AtlasFile = $"{SpriteAtlasFile.Folder}{SampleAtlas}{Assets.BinaryExtension}";

    private static bool TrySpriteAnimation(Subject subject, Mutator mutator)
    {
        string path = subject.Damage(mutator, SpriteAnimationFile.Folder, Assets.BinaryExtension, mutator.Bytes);
        var animation = new SequenceAnimation();
        // The path begins with the folder, and Load is given only what follows it.
        animation.Load(path[SpriteAnimationFile.Folder.Length..], isFloor: false);
        SpriteMeshRenderer.Clear();
        foreach (var (direction, clips) in animation.clips)
        {
            foreach (var (name, frames) in clips)
            {
                // The bound goes one past the last frame: a clip of 3 frames is sampled at 0, 1, 2
                // and 3, and an empty clip once.
                for (int frame = 0; frame <= frames.Length; frame++)
                {
                    animation.sampleanimation(SequenceAnimation.frameToTime(frame), direction, name, new float[8], 0, null);
                }
            }
        }

        SpriteMeshRenderer.Render();
        subject.Step(frames: 1);
        return animation.clips.Count > 0;
    }

    private static bool TrySpriteSet(Subject subject, Mutator mutator)
    {
        // Nearly all of a file is pixels, so half the cases keep to the list of sprites before them.
        string path = subject.Damage(mutator, "", SpriteSet.Extension, file =>
        {
            // For a file of 5000 bytes, half the cases damage only the first 100 and append the
            // other 4900 unchanged. Below 50 bytes that head is empty, and those cases leave the
            // file as it was.
            int end = mutator.OneIn(2) ? file.Length : file.Length / 50;
            return [.. mutator.Bytes(file[..end]), .. file[end..]];
        });
        return Use(Assets.Load<SpriteSet>(path), set => ShowSprites(subject, set.Sprites));
    }

    private static bool TryTexture(Subject subject, Mutator mutator) => Use(
        Texture.Load(subject.Damage(mutator, "", Texture.Extension, mutator.Bytes)),
        texture => ShowTexture(subject, texture));

    private static bool TryAtlas(Subject subject, Mutator mutator)
    {
        subject.Replace(AtlasFile, mutator.Bytes);
        return ShowAtlas(subject);
    }

    private static bool TrySpriteRecord(Subject subject, Mutator mutator)
    {
        // The atlas is read and written again around one damaged record, so its outer layout stays
        // valid and the damage reaches the code that decodes a single sprite.
        subject.Replace(AtlasFile, file =>
        {
            var atlas = SpriteAtlasFile.Read(file);
            var records = atlas.Records.ToDictionary();
            int hash = mutator.Pick([.. records.Keys]);
            records[hash] = mutator.Packed(records[hash]);
            return (atlas with { Records = records }).Write();
        });
        return ShowAtlas(subject);
    }

    /// <summary>
    /// Most cases damage the unpacked mesh, whereas TryLzma damages the packed bytes of the same
    /// set of samples.
    /// </summary>
    private static bool TryMeshModel(Subject subject, Mutator mutator) => Use(
        meshmodel.Load(
            subject.Damage(mutator, meshmodel.PropFolder, Assets.BinaryExtension, mutator.Packed), isFlip: mutator.OneIn(2)),
        model => subject.Show(node => node.Add(new MeshRenderer { Mesh = model.mesh, SharedMaterials = model.materials! })));

    private static bool TryLzma(Subject subject, Mutator mutator)
    {
        string name = mutator.Pick(Subject.Samples(meshmodel.PropFolder, Assets.BinaryExtension));
        return Passes<InvalidDataException>(() => Lzma.Unpack(mutator.Bytes(Subject.Sample(name)), int.MaxValue));
    }

    private static bool TryListing(Subject subject, Mutator mutator) => Passes<InvalidDataException>(() =>
        ContentListing.Read(mutator.Bytes(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content", ContentListing.FileName)))));

    private static bool TrySound(Subject subject, Mutator mutator) => Use(
        Assets.Load<SoundClip>(subject.Damage(mutator, gamemanager.EffectsFolder, SoundClip.Extension, mutator.Bytes)),
        clip => subject.Show(node => node.Add(new SoundSource { Clip = clip, Loop = mutator.OneIn(2) }).Play(), frames: 10));

    private static bool TryMap(Subject subject, Mutator mutator)
    {
        string path = subject.Damage(mutator, MapFile.Folder, Assets.BinaryExtension, mutator.Bytes);
        return Use(Assets.ReadBinary(path, MapFile.Read), map =>
        {
            // A third of the cases go to the authoring world. Of the rest, a third use the map as
            // a frame, which is two in nine overall. ShowWorld gets the name and not the loaded
            // map.
            if (mutator.OneIn(3))
            {
                subject.Show(node => node.Add<Authoring.World>().Open(map), frames: 1);
            }
            else
            {
                ShowWorld(subject, path[MapFile.Folder.Length..], isFramed: mutator.OneIn(3));
            }
        });
    }

    private static bool TryPropTable(Subject subject, Mutator mutator)
    {
        string name = PropTable.Folder + PropTable.DefaultName + Assets.TextExtension;
        subject.Replace(name, mutator.Text);
        // The sample's line breaks set the least number of entries: with 40 of them, a table that
        // yields 39 counts as refused.
        return ShowWorld(subject, SampleMap, isFramed: false).objectSpr.Count >= Subject.SampleText(name).Count('\n');
    }

    private static InfinityWorld ShowWorld(Subject subject, string map, bool isFramed)
    {
        // A framed world is 8 by 8 tiles and also passes the map as both frames; otherwise the
        // sizes are -1 and the frames are NoMap.
        var (tiles, frame) = isFramed ? (8, map) : (-1, InfinityWorld.NoMap);
        var world = new InfinityWorld(tiles, tiles, map, frame, frame, InfinityWorld.NoMap, 0);
        world.Render();
        subject.Step(frames: 1);
        return world;
    }

    /// <returns>Whether every sprite was there.</returns>
    private static bool ShowAtlas(Subject subject)
    {
        SpritePool.IsEditing = true;
        SpritePool.LoadSprite(SampleAtlas);
        // The hashes come from the sample, so a sprite that the damaged atlas has lost turns up as
        // null, while a hash that only the damage created is not looked up.
        var sprites = SpriteAtlasFile.Read(Subject.Sample(AtlasFile)).Records.Keys
            .Select(hash => SpritePool.GetSprite(SampleAtlas, hash)).ToList();
        // The missing sprites are left out, so the remaining ones are still drawn before the
        // verdict is given.
        ShowSprites(subject, sprites.OfType<Sprite>());
        return !sprites.Contains(null);
    }

    private static void ShowTexture(Subject subject, Texture texture) =>
        ShowSprites(subject, [new Sprite(texture.Name, texture, new Rect(Vector2.Zero, texture.Size), Vector2.Zero)]);

    private static void ShowSprites(Subject subject, IEnumerable<Sprite> sprites) => subject.Show(
        root =>
        {
            foreach (var sprite in sprites)
            {
                // Both mesh results are dropped; the calls are there to run the conversions on the
                // damaged sprite.
                SequenceAnimation.SpriteToMesh(sprite);
                SequenceAnimation.SpriteToMeshNoneStand(sprite, Quaternion.Identity);
                new Node(sprite.Name, root).Add<UiRect>().Node.Add(new Image { Sprite = sprite }).SetNativeSize();
            }
        },
        frames: 1);
}
