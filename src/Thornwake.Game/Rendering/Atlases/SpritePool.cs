namespace Thornwake.Game;

/// <summary>The packed atlases of the run, whose sprites are unpacked when they are first asked for.</summary>
public static class SpritePool
{
    [PerRun] private static readonly Dictionary<int, SpriteTextureAtlas> atlaes = [];

    /// <summary>Set by the authoring tools, so that loading an atlas again reads its file again.</summary>
    [field: PerRun]
    public static bool IsEditing { get; set; }

    public static void LoadSprite(int hash)
    {
        if (IsEditing)
        {
            atlaes.Remove(hash);
        }

        string path = SpriteAtlasFile.Folder + hash;
        if (!atlaes.ContainsKey(hash) &&
            Assets.ReadBinary(path, bytes => new SpriteTextureAtlas(path, SpriteAtlasFile.Read(bytes))) is { } atlas)
        {
            atlaes[hash] = atlas;
        }
    }

    /// <summary>Null when the atlas is not loaded, or the record is missing or damaged.</summary>
    public static Sprite? GetSprite(int atlashash, int spritehash) =>
        atlaes.GetValueOrDefault(atlashash)?.sheets.GetValueOrDefault(spritehash)?.GetSprite();
}

/// <summary>A picture that starts clear, and the packed sprites that fill it.</summary>
/// <remarks>
/// An atlas wider than a texture can be keeps no picture of its own: each sprite, once asked for, gets a texture of
/// its own rectangle, which holds every pixel that the sprite shows.
/// </remarks>
public sealed class SpriteTextureAtlas
{
    public SpriteTextureAtlas(string path, SpriteAtlasFile file)
    {
        (Name, Size) = (path, file.Size);
        texture = file.Size <= Texture.MaxSize
            ? new Texture(file.Size, file.Size) { Name = path, Filter = TextureFilter.Point }
            : null;
        foreach (var (hash, record) in file.Records)
        {
            sheets[hash] = new SpriteSheet(this, hash);
            sheets[hash].SetData(record, 0, record.Length);
        }
    }

    public string Name { get; }

    /// <summary>The side of the square that the sprites' rectangles lie in.</summary>
    public int Size { get; }

    /// <summary>The picture that every sprite is drawn from; none when the atlas is wider than a texture.</summary>
    public Texture? texture { get; }

    public Dictionary<int, SpriteSheet> sheets { get; } = [];
}
