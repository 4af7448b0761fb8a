namespace Thornwake.Engine;

/// <summary>The frames of one picture of the effect atlas.</summary>
public sealed class EffectPicture
{
    public const string AtlasPath = "fx/atlas";

    [PerRun] private static readonly Dictionary<string, EffectPicture> found = [];

    /// <summary>A white square one unit wide, for a part that names no picture.</summary>
    private static readonly EffectPicture Plain = new([new Sprite("plain", Texture.White) { PixelsPerUnit = 1f }]);

    private readonly EffectFrame[] frames;

    private EffectPicture(List<Sprite> sprites)
    {
        Texture = sprites[0].Texture;
        frames = [.. sprites.Select(sprite => new EffectFrame(
            new Rect(-sprite.Pivot / sprite.PixelsPerUnit, sprite.Rect.Size / sprite.PixelsPerUnit), sprite.Uv))];
    }

    internal Texture Texture { get; }

    internal int FrameCount => frames.Length;

    /// <summary>Frames repeat past the last.</summary>
    internal ref readonly EffectFrame this[int frame] => ref frames[frame % frames.Length];

    /// <summary>The picture made of all the atlas's sprites of a name.</summary>
    internal static EffectPicture Find(string name)
    {
        if (name.Length == 0)
        {
            return Plain;
        }

        if (!found.TryGetValue(name, out var picture))
        {
            var sprites = SpritesNamed(name);
            if (sprites.Count == 0)
            {
                Log.Error($"Not Found Effect Picture:{name}");
            }

            found[name] = picture = sprites.Count > 0 ? new EffectPicture(sprites) : Plain;
        }

        return picture;
    }

    private static List<Sprite> SpritesNamed(string name) =>
        [.. Sprite.LoadAll(AtlasPath).Where(sprite => sprite.Name == name)];
}

/// <summary>One frame: what it covers in units from its pivot, and where it lies in the texture.</summary>
internal readonly record struct EffectFrame(Rect Area, Rect Uv);
