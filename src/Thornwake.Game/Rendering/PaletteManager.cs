namespace Thornwake.Game;

/// <summary>One texture of 256-colour palettes, four to a row, that every shader can read.</summary>
public static class PaletteManager
{
    private const int TextureSize = 1024;
    private const int PaletteSize = 256;
    private const int PalettesPerRow = TextureSize / PaletteSize;

    // A palette seen as a square picture.
    private const int BlockSide = 16;

    [PerRun] private static readonly HashSet<int> paletteIdx = [];
    [PerRun] private static Texture? paletteTexure;

    private static Texture Atlas => paletteTexure ?? throw new InvalidOperationException("There are no palettes before init.");

    public static void init()
    {
        paletteTexure = new Texture(TextureSize, TextureSize) { Filter = TextureFilter.Point };
        Apply();
        ShaderValues.Global.SetFloat("_PaletteLinear", (float)PaletteSize / TextureSize);
    }

    /// <summary>Lets the shaders see what has been written.</summary>
    public static void Apply()
    {
        Atlas.Apply();
        ShaderValues.Global.SetTexture("_PaletteTex", Atlas);
    }

    /// <summary>The lowest free slot.</summary>
    public static int getPaletteIdx() => Enumerable.Range(0, paletteIdx.Count + 1).First(slot => !paletteIdx.Contains(slot));

    /// <returns>The slot that the colours went into.</returns>
    public static int insertPalette(Color[] colors)
    {
        int slot = getPaletteIdx();
        resetPalette(slot, colors);
        paletteIdx.Add(slot);
        return slot;
    }

    public static Color[] getPalette(int palIdx)
    {
        var (x, y) = FirstTexel(palIdx);
        return [.. Enumerable.Range(x, PaletteSize).Select(column => Atlas[column, y])];
    }

    /// <summary>Overwrites a slot; colours that are not given become clear.</summary>
    public static void resetPalette(int palIdx, Color[] colors)
    {
        var (x, y) = FirstTexel(palIdx);
        for (int i = 0; i < PaletteSize; i++)
        {
            Atlas[x + i, y] = colors.ElementAtOrDefault(i);
        }
    }

    /// <summary>The texture coordinate of a slot's first colour.</summary>
    public static Vector2 palettePos(int palIdx)
    {
        var (x, y) = FirstTexel(palIdx);
        return new Vector2(x, y) / TextureSize;
    }

    public static void removePalette(int palIdx) => paletteIdx.Remove(palIdx);

    /// <summary>Turns a palette, seen as a square picture, upside down in place.</summary>
    public static Color[] flipY(Color[] colors)
    {
        colors.Chunk(BlockSide).Reverse().SelectMany(row => row).ToArray().CopyTo(colors, 0);
        return colors;
    }

    private static (int X, int Y) FirstTexel(int palIdx)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)palIdx, (uint)(PalettesPerRow * TextureSize));
        return (palIdx % PalettesPerRow * PaletteSize, palIdx / PalettesPerRow);
    }
}
