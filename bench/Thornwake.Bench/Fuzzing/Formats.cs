namespace Thornwake.Bench;

/// <summary>Damages one sample of a format, loads it as the game or the editor does, and uses what was loaded.</summary>
/// <returns>False if it was turned down in the way that its reader promises.</returns>
internal delegate bool Attempt(Subject subject, Mutator mutator);

/// <summary>Everything that is read from outside the program.</summary>
internal static partial class Formats
{
    // The slowest come first, so that none of them is left to run alone at the end.
    public static readonly IReadOnlyDictionary<string, Attempt> All = new OrderedDictionary<string, Attempt>
    {
        ["table"] = TryTable,
        ["settings"] = TrySettings,
        ["answer"] = TryAnswer,
        ["store"] = TryStore,
        ["wave_script"] = TryWaveScript,
        ["map"] = TryMap,
        ["prop_table"] = TryPropTable,
        ["action"] = TryAction,
        ["economy"] = TryEconomy,
        ["glyphs"] = TryGlyphs,
        ["template"] = TryTemplate,
        ["clip"] = TryClip,
        ["material"] = TryMaterial,
        ["notice_sheet"] = TryNoticeSheet,
        ["mail"] = TryMail,
        ["deployment"] = TryDeployment,
        ["sprite_animation"] = TrySpriteAnimation,
        ["sprite_set"] = TrySpriteSet,
        ["texture"] = TryTexture,
        ["atlas"] = TryAtlas,
        ["sprite_record"] = TrySpriteRecord,
        ["mesh_model"] = TryMeshModel,
        ["lzma"] = TryLzma,
        ["listing"] = TryListing,
        ["sound"] = TrySound,
        ["xml"] = TryXml,
        ["sheet_description"] = TrySheetDescription,
        ["png"] = TryPng,
    };

    /// <summary>Whether work gets by without the exception by which it turns data down.</summary>
    private static bool Passes<TRefusal>(Action work)
        where TRefusal : Exception
    {
        try
        {
            work();
            return true;
        }
        catch (TRefusal)
        {
            return false;
        }
    }

    /// <summary>Uses what was loaded, if anything was.</summary>
    private static bool Use<T>(T? loaded, Action<T> use)
        where T : class
    {
        if (loaded is not null)
        {
            use(loaded);
        }

        return loaded is not null;
    }

    /// <summary>Damages any one of the built files that begin and end so.</summary>
    /// <returns>Its resource path.</returns>
    private static string Damage(
        this Subject subject, Mutator mutator, string prefix, string extension, Func<byte[], byte[]> change) =>
        subject.Replace(mutator.Pick(Subject.Samples(prefix, extension)), change);
}
