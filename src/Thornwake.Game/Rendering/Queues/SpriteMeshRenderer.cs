namespace Thornwake.Game;

/// <summary>The queue of this frame's sprites, drawn with one instanced draw for each sprite that shows.</summary>
public static class SpriteMeshRenderer
{
    /// <summary>True from the frame's clear to the end of its draw; at other times inserts are dropped.</summary>
    [PerRun] public static bool isCleared;

    // By the key of the sprite data.
    [PerRun] private static readonly Dictionary<int, SpriteRenderBuf> renderLst = [];

    // By the key of the mesh.
    [PerRun] private static readonly Dictionary<int, SpriteRenderBuf> renderUILst = [];

    public static void init()
    {
        renderLst.Clear();
        renderUILst.Clear();
        isCleared = true;
    }

    public static void Clear()
    {
        isCleared = true;
        ForEachBuffer(static buffer => buffer.Release());
        SpriteData.ReclaimCopies();
    }

    /// <summary>Queues a sprite in the world; see <see cref="SpriteInstanceData"/> for the arguments.</summary>
    public static void insertSpriteData(
        SpriteData spr, Vector4 position, Vector2 translate, float angle, float scale, float factor, float[] colorsParam)
    {
        if (!isCleared)
        {
            return;
        }

        if (!renderLst.TryGetValue(spr.Key, out var buffer))
        {
            renderLst[spr.Key] = buffer = SpriteRenderBuf.GetInstance();
        }

        buffer.Set(spr, new(position, translate, angle, scale, factor, colorsParam));
    }

    /// <summary>Queues a sprite of the interface, if a buffer is filed for its mesh; the game files none.</summary>
    public static void insertSpriteDataUI(
        SpriteData spr, Vector4 position, Vector2 translate, float angle, float scale, float factor, float[] colorsParam)
    {
        if (isCleared && spr.mesh is not null && renderUILst.TryGetValue(spr.mesh.Key, out var buffer))
        {
            buffer.InsertPosition(new(position, translate, angle, scale, factor, colorsParam));
        }
    }

    public static void Render() => ForEachBuffer(static buffer => buffer.Render());

    private static void ForEachBuffer(Action<SpriteRenderBuf> action)
    {
        foreach (var list in (ReadOnlySpan<Dictionary<int, SpriteRenderBuf>>)[renderLst, renderUILst])
        {
            foreach (var buffer in list.Values)
            {
                action(buffer);
            }
        }
    }
}
