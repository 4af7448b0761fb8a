/*
 * Maps class names to types by scanning the assembly of each root class once, so a new concrete
 * subclass there is found without being registered.
 */
using System.Collections.Frozen;

namespace Thornwake.Game;

/// <summary>The classes that a record's <c>Pattern</c> can name.</summary>
public static class UnitKinds
{
    private static readonly FrozenDictionary<string, Type> Actors = Derived(typeof(Actor));
    private static readonly FrozenDictionary<string, Type> Projectiles = Derived(typeof(projectile));

    public static Type? FindActor(string pattern) => Find(Actors, pattern);

    public static Type? FindProjectile(string pattern) => Find(Projectiles, pattern);

    private static Type? Find(FrozenDictionary<string, Type> kinds, string pattern)
    {
        if (!kinds.TryGetValue(pattern, out var kind))
        {
            // An unknown name is logged and yields null, which the caller has to handle.
            Log.Error($"Not Found Pattern:{pattern}");
        }

        return kind;
    }

    /// <summary>
    /// Keys are bare class names, case-sensitive and without namespace, so renaming a class breaks
    /// patterns that name it.
    /// </summary>
    private static FrozenDictionary<string, Type> Derived(Type root) => root.Assembly.GetTypes()
        .Where(type => type.IsAssignableTo(root) && !type.IsAbstract)
        .ToFrozenDictionary(type => type.Name);
}
