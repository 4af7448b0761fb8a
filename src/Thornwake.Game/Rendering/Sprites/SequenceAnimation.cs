namespace Thornwake.Game;

/// <summary>The clips of one sprite-animation file, with one user's place and play state.</summary>
public sealed partial class SequenceAnimation
{
    public const float FramesPerSecond = 15f;

    /// <summary>Each clip's frames by facing and name. Clones share it, and nothing writes to it after loading.</summary>
    public Dictionary<Direction, Dictionary<string, ImgLayer?[][]>> clips = [];

    /// <summary>The foot point.</summary>
    public Vector3 position;

    /// <summary>In degrees.</summary>
    public float angle;

    public float scale;
    public string? currentclip;

    /// <summary>In seconds.</summary>
    public float time;

    /// <summary>The slot that this animation has in its layered renderer.</summary>
    public int currentBasetLayer;

    private const float FrameTime = 0.06666667f;
    private const float FactorPerLayer = 0.05f;

    private AvartaBehavior? renderer;

    public static float frameToTime(int frame) => frame / FramesPerSecond;

    /// <summary>The frames of a clip under exactly this facing.</summary>
    public ImgLayer?[][]? Frames(Direction direction, string? clipname) =>
        clipname is not null && clips.TryGetValue(direction, out var named) && named.TryGetValue(clipname, out var frames)
            ? frames
            : null;

    /// <summary>In seconds; 0 for a clip that this very facing lacks.</summary>
    public float getlength(Direction direction, string? clipname) =>
        string.IsNullOrEmpty(clipname) ? 0f : frameToTime(Frames(direction, clipname)?.Length ?? 0);

    public bool hasClip(string? clipname)
    {
        foreach (var direction in clips.Keys)
        {
            if (Frames(direction, clipname) is not null)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Another user of the same clips; its position, angle and scale start at 0.</summary>
    public SequenceAnimation clone() => new()
    {
        clips = clips,
        currentclip = currentclip,
        time = time,
        renderer = renderer,
        currentBasetLayer = currentBasetLayer,
    };

    /// <summary>Has frames shown by an editor preview instead of the sprite queue.</summary>
    public void setRenderer(AvartaBehavior? renderer) => this.renderer = renderer;

    /// <summary>Draws the frame at a time.</summary>
    /// <returns>Whether the clip has ended, or cannot be drawn with this facing.</returns>
    public bool sampleanimation(
        float time, Direction direction, string? clipname, float[] colorsParam, int layer, Material? material)
    {
        if (string.IsNullOrEmpty(clipname))
        {
            return false;
        }

        var frames = Frames(direction, clipname) ?? (clips.ContainsKey(direction) ? Frames(Direction.All, clipname) : null);
        if (frames is null or [])
        {
            return true;
        }

        int frame = Maths.FloorToInt(time / FrameTime);
        DrawFrame(frames, Math.Min(frame, frames.Length - 1), layer, colorsParam, material);
        return frame >= frames.Length;
    }

    /// <summary>Draws one frame.</summary>
    /// <param name="layer">0 for the world, anything else for the interface.</param>
    /// <param name="material">Replaces the sprites' own.</param>
    public void sample(
        Direction direction, string? clipname, int currentframe, int layer, float[] colorsParam, Material? material) =>
        DrawFrame(Frames(direction, clipname) ?? [], currentframe, layer, colorsParam, material);

    private void DrawFrame(ImgLayer?[][] frames, int frame, int layer, float[] colorsParam, Material? material)
    {
        foreach (var slot in frame >= 0 && frame < frames.Length ? frames[frame] : [])
        {
            // What is drawn again over the world is the figure, not its shadow on the ground.
            if (slot is null || (slot.isAO && material is { Order: >= DrawOrder.Overlay }))
            {
                continue;
            }

            if (renderer is not null)
            {
                renderer.Show(slot, slot.layer + currentBasetLayer, layer);
            }
            else if (slot.layer + currentBasetLayer >= 0 && SpritesPool.spriteMeshes.TryGetValue(slot.spritehash, out var data))
            {
                Queue(slot, data, layer, colorsParam, material);
            }
        }
    }

    private void Queue(ImgLayer slot, SpriteData data, int layer, float[] colorsParam, Material? material)
    {
        var place = new Vector4(position, slot.flip);
        float factor = slot.addLayer + slot.layer * FactorPerLayer + currentBasetLayer;
        if (layer != 0)
        {
            SpriteMeshRenderer.insertSpriteDataUI(data, place, slot.Translate, angle, scale, factor, colorsParam);
            return;
        }

        var drawn = material is null ? data : data.Clone(material);
        SpriteMeshRenderer.insertSpriteData(drawn, place, slot.Translate, angle, scale, factor, colorsParam);
    }
}
