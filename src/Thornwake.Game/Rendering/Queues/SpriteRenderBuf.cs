namespace Thornwake.Game;

/// <summary>This frame's instances of one <see cref="SpriteData"/>.</summary>
public sealed class SpriteRenderBuf
{
    [PerRun] private static readonly Stack<SpriteRenderBuf> pool = [];

    // A token is large and few of the thousands of sprites show at once, so buffers only borrow theirs for a frame.
    [PerRun] private static readonly Stack<SpriteRenderToken> spareTokens = [];

    private readonly List<SpriteRenderToken> tokens = new(1);
    private SpriteData sprDat = null!;

    private SpriteRenderBuf()
    {
    }

    /// <summary>An unused buffer, to be given its sprite with <see cref="Set"/>.</summary>
    public static SpriteRenderBuf GetInstance() => TakeSpare(pool, static () => new SpriteRenderBuf());

    public void Set(SpriteData sprData, in SpriteInstanceData instance)
    {
        sprDat = sprData;
        InsertPosition(instance);
    }

    public void InsertPosition(in SpriteInstanceData instance) => tokens[GetLastIndex(sprDat)].InsertPosition(instance);

    /// <summary>The index of the token that has room, which is added when all are full.</summary>
    public int GetLastIndex(SpriteData sprData)
    {
        if (tokens is [] or [.., { positioncount: Draw.MaxInstances }])
        {
            tokens.Add(TakeSpare(spareTokens, static () => new SpriteRenderToken()));
            tokens[^1].Reset(sprData);
        }

        return tokens.Count - 1;
    }

    public void Release()
    {
        foreach (var token in tokens)
        {
            spareTokens.Push(token);
        }

        tokens.Clear();
    }

    public void Render()
    {
        if (sprDat.mesh is null)
        {
            Log.Error("Mesh Null");
            return;
        }

        foreach (var token in tokens)
        {
            token.Render(sprDat);
        }
    }

    /// <summary>The arguments of an indirect draw: indices, instances, first index, base vertex, first instance.</summary>
    public uint[] GetArgsBuffer(uint count) => [(uint)(sprDat.mesh?.Triangles().Length ?? 0), count, 0, 0, 0];

    // Made in batches, so that a frame which shows one sprite more than any before it seldom allocates.
    private static T TakeSpare<T>(Stack<T> spare, Func<T> create)
    {
        const int Batch = 32;
        for (int missing = spare.Count == 0 ? Batch : 0; missing > 0; missing--)
        {
            spare.Push(create());
        }

        return spare.Pop();
    }
}
