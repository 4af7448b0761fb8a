using System.Reflection;

namespace Thornwake.Content;

/// <summary>The classes that content can name, and that name content.</summary>
public static class GameCode
{
    public static readonly Type[] Types =
        [.. new[] { "Thornwake.Engine", "Thornwake.Game", "Thornwake.Backend" }.SelectMany(name => Assembly.Load(name).GetTypes())];

    private static readonly ILookup<string, Type> ByName = Types.ToLookup(type => type.Name);

    /// <summary>The concrete class of a name that is, or derives from, another.</summary>
    public static Type? Class(string name, Type baseClass) =>
        ByName[name].FirstOrDefault(type => !type.IsAbstract && type.IsAssignableTo(baseClass));

    /// <summary>The text constants of a class, or the names of an enumeration.</summary>
    public static IEnumerable<string> Constants(Type type) => type.IsEnum ? Enum.GetNames(type) : type
        .GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
        .Where(field => field.IsLiteral).Select(field => field.GetRawConstantValue()).OfType<string>();

    /// <summary>The error for a name that a class mentions and no source provides, placed in that class's file.</summary>
    internal static IEnumerable<ContentError> Missing(BuiltContent content, Type user, string kind, string prefix, string name)
    {
        if (content.Has(kind, prefix + name))
        {
            return [];
        }

        while (user.DeclaringType is { } outer)
        {
            user = outer;
        }

        return content.Missing([new(kind, prefix + name, CompiledCode.Locate(user.Name.Split('`')[0], $"\"{name}"))]);
    }
}
