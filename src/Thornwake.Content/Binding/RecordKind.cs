using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Thornwake.Content;

/// <summary>One thing that a source can set on an object: a constructor parameter, a property or a field.</summary>
public sealed record RecordMember(string Name, Type Type, bool IsRequired, MemberInfo? Info, ParameterInfo? Parameter);

/// <summary>How objects of a class are made and what can be set on them, found once.</summary>
public sealed class RecordKind
{
    private static readonly ConcurrentDictionary<Type, RecordKind> Known = new();

    private readonly Type type;
    private readonly ConstructorInfo? constructor;

    private RecordKind(Type type)
    {
        this.type = type;
        constructor = type.GetConstructor(Type.EmptyTypes) ?? type.GetConstructors().MaxBy(c => c.GetParameters().Length);
        var parameters = (constructor?.GetParameters() ?? []).Select(parameter => new RecordMember(
            parameter.Name!, parameter.ParameterType, !parameter.IsOptional, type.GetProperty(parameter.Name!), parameter));
        var settable = type.GetMembers(BindingFlags.Public | BindingFlags.Instance)
            .Where(member => member is FieldInfo { IsInitOnly: false } or PropertyInfo { SetMethod.IsPublic: true })
            .Select(member => new RecordMember(
                member.Name,
                (member as FieldInfo)?.FieldType ?? ((PropertyInfo)member).PropertyType,
                member.IsDefined(typeof(RequiredMemberAttribute)),
                member,
                null));
        Members = [.. parameters.Concat(settable).DistinctBy(member => member.Name)];
    }

    public IReadOnlyList<RecordMember> Members { get; }

    public static RecordKind Of(Type type) => Known.GetOrAdd(type, static key => new RecordKind(key));

    /// <summary>The type of the items of an array, a list or a read-only list; null for any other type.</summary>
    public static Type? ItemType(Type type) => type.IsArray ? type.GetElementType()
        : type.GenericTypeArguments is [var item] && type.IsAssignableFrom(typeof(List<>).MakeGenericType(item)) ? item
        : null;

    public object Create(Dictionary<RecordMember, object?> values)
    {
        object?[] arguments = [.. Members.Where(member => member.Parameter is not null)
            .Select(member => values.GetValueOrDefault(member, Type.Missing))];
        object result = constructor?.Invoke(arguments) ?? Activator.CreateInstance(type)!;
        foreach (var (member, value) in values.Where(pair => pair.Key.Parameter is null))
        {
            (member.Info as FieldInfo)?.SetValue(result, value);
            (member.Info as PropertyInfo)?.SetValue(result, value);
        }

        return result;
    }
}
