namespace Thornwake.Game;

/// <summary>Does ahead of time what is slow only the first time, so that it does not fall into a frame of play.</summary>
public static class WarmUp
{
    /// <summary>Has other threads reflect on the content's classes. Call it first of all: it needs no host.</summary>
    public static void ReflectInBackground() => Task.Run(() =>
    {
        // Only then does the serializer keep what it learns.
        AssetJson.Options.MakeReadOnly();

        var ownTypes = typeof(WarmUp).Assembly.GetTypes();
        Prepare(ownTypes.Where(type => type.IsSubclassOf(typeof(SOTable.TableRecord))).Select(type => type.MakeArrayType()));
        Prepare([typeof(TemplateNode), typeof(MaterialDefinition), typeof(AnimationSoContainer), typeof(characterSOcontainer)]);
        Prepare(ownTypes.Concat(typeof(Component).Assembly.GetTypes())
            .Where(type => type.IsSubclassOf(typeof(Component)) && !type.IsAbstract)
            .SelectMany(type => ComponentKind.Of(type).Members, (_, member) => member.Type)
            .Where(Templates.IsValue).Distinct());
    });

    /// <summary>Every material of the world: the content's, and those of sprites and effects, which code makes.</summary>
    public static IEnumerable<Material> Looks() =>
    [
        SpritesPool.NewStandMaterial(),
        .. EffectRenderer.Looks,
        .. Assets.List(meshmodel.MaterialFolder, Material.Extension).Select(Assets.Load<Material>).OfType<Material>(),
    ];

    /// <summary>Reads every sound effect, unless it has been read.</summary>
    public static void ReadSoundEffects()
    {
        foreach (string effect in Assets.List(gamemanager.EffectsFolder, SoundClip.Extension))
        {
            Assets.Load<SoundClip>(effect);
        }
    }

    private static void Prepare(IEnumerable<Type> types) => Parallel.ForEach(types, type => AssetJson.Options.GetTypeInfo(type));
}
