using System.Collections;
using System.Reflection;

namespace Thornwake.Engine;

/// <summary>Marks a static field that belongs to one run of the game and is reset when its host is disposed.</summary>
/// <remarks>
/// A writable field goes back to <see cref="Initial"/> or its default; a read-only one is emptied through its
/// <c>Clear()</c>.
/// </remarks>
[AttributeUsage(AttributeTargets.Field)]
public sealed class PerRunAttribute(object? initial = null) : Attribute
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    public object? Initial { get; } = initial;

    /// <summary>Every static field that an assembly declares.</summary>
    internal static IEnumerable<FieldInfo> StaticFields(Assembly assembly) =>
        assembly.GetTypes().SelectMany(type => type.GetFields(Statics | BindingFlags.DeclaredOnly));

    internal static void ResetAll()
    {
        var engine = typeof(Host).Assembly;
        var fields = AppDomain.CurrentDomain.GetAssemblies()
            .Where(assembly => assembly == engine ||
                assembly.GetReferencedAssemblies().Any(name => name.FullName == engine.FullName))
            .SelectMany(StaticFields);
        foreach (var field in fields)
        {
            field.GetCustomAttribute<PerRunAttribute>()?.Reset(field);
        }
    }

    private void Reset(FieldInfo field)
    {
        if (!field.IsInitOnly)
        {
            field.SetValue(null, Initial);
        }
        else if (field.GetValue(null) is IList list)
        {
            list.Clear();
        }
        else
        {
            field.FieldType.GetMethod("Clear", Type.EmptyTypes)!.Invoke(field.GetValue(null), null);
        }
    }
}
