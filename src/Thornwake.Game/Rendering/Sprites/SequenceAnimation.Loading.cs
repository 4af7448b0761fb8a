/*
 * Turns a stored sprite-animation file into the clips table that the drawing methods look up by
 * facing and name. Load reads the file, has SpritesPool load its sheets and then resolves each
 * stored slot to a sprite key. The sheets must come first, since ResolveFrames finds sprites by
 * name among those already loaded.
 */
namespace Thornwake.Game;

public sealed partial class SequenceAnimation
{
    private const string ShadowPrefix = "ao";

    /// <summary>Reads a sprite-animation file; a missing or damaged one leaves the animation empty.</summary>
    /// <param name="isFloor">Lays every sprite flat, not only the shadows.</param>
    public void Load(string filename, bool isFloor)
    {
        (angle, scale, clips) = (0f, 1f, []);
        string path = SpriteAnimationFile.Folder + filename;
        if (Assets.ReadBinary(path, SpriteAnimationFile.Read) is not { } file)
        {
            // A null result covers both a missing and an unreadable file; only the missing one is
            // reported here.
            if (!Assets.Exists(path, Assets.BinaryExtension))
            {
                Log.Error($"File Not Found:{filename}");
            }

            return;
        }

        foreach (string sheet in file.Sheets)
        {
            SpritesPool.LoadTexture(sheet);
        }

        // A facing whose block holds no clips still gets an entry, because sampleanimation falls
        // back to Direction.All only for facings that are keys here.
        clips = file.Directions.ToDictionary(direction => direction, _ => new Dictionary<string, ImgLayer?[][]>());
        foreach (var clip in file.Clips)
        {
            clips[clip.Direction][clip.Name] = ResolveFrames(clip, filename, isFloor);
        }
    }

    private static ImgLayer?[][] ResolveFrames(SpriteClip clip, string filename, bool isFloor)
    {
        return [.. clip.Frames.Select((slots, frame) => slots.Select((slot, index) => Resolve(slot, frame, index)).ToArray())];

        ImgLayer? Resolve(SpriteSlot? slot, int frame, int index)
        {
            if (slot is null)
            {
                return null;
            }

            if (!SpritesPool.TryGetValue(slot.Sprite, out var sprite))
            {
                Log.Error($"Not Found Name:{slot.Sprite},filename:{filename},clipname:{clip.Name}" +
                    $"Direction:{clip.Direction},frameindex:{frame},layoutindex:{index}");
            }

            bool isAO = sprite is not null && slot.Sprite.StartsWith(ShadowPrefix, StringComparison.Ordinal);
            // Drawing finds meshes by sprite key, so the mesh is made now; a sprite that already
            // has one keeps it, whatever isFloor says.
            SpritesPool.spriteToMesh(sprite, isAO || isFloor);
            float flip = slot.Mirrored ? ImgLayer.Mirrored : ImgLayer.NotMirrored;
            return new(slot.Layer, isAO, slot.X, slot.Y, sprite?.Key ?? 0, flip, slot.AddLayer);
        }
    }
}
