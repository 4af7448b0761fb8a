namespace Thornwake.Content;

/// <summary>Finds the steps, checks, readers and commands of this program, so that none has to be registered.</summary>
internal static class Subclasses
{
    /// <summary>One of each concrete subclass, in order of name.</summary>
    public static T[] Create<T>() => [.. typeof(Subclasses).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(T)) && !type.IsAbstract)
        .OrderBy(type => type.Name, StringComparer.Ordinal)
        .Select(type => (T)Activator.CreateInstance(type)!)];
}
