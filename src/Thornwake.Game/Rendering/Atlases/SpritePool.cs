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
public sealed class SpriteTextureAtlas
{
    /// <exception cref="InvalidDataException">The atlas is wider than a texture can be.</exception>
    public SpriteTextureAtlas(string path, SpriteAtlasFile file)
    {
        if (file.Size > Texture.MaxSize)
        {
            throw new InvalidDataException($"its side of {file.Size} is more than a texture's {Texture.MaxSize}");
        }

        texture = new Texture(file.Size, file.Size) { Name = path, Filter = TextureFilter.Point };
        foreach (var (hash, record) in file.Records)
        {
            sheets[hash] = new SpriteSheet(texture, hash);
            sheets[hash].SetData(record, 0, record.Length);
        }
    }

    public Texture texture { get; }

    public Dictionary<int, SpriteSheet> sheets { get; } = [];
}
