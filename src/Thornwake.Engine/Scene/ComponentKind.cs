/*
 * Reflects over a component class once and keeps the result by type, so that later lookups cost
 * only a dictionary read. Node cloning goes through it twice: Create makes a bare component of the
 * same class, then Members carries the authored values across. Steps records which per-frame
 * methods the class overrides.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Thornwake.Engine;

/// <summary>The per-frame steps that a component takes part in.</summary>
[Flags]
internal enum FrameSteps
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
}

/// <summary>A member of a component that carries <see cref="AuthoredAttribute"/>.</summary>
public sealed record AuthoredMember(string Name, Type Type, Func<object, object?> Get, Action<object, object?> Set);

/// <summary>What reflection says about a component class, found once.</summary>
public sealed class ComponentKind
{
    private static readonly ConcurrentDictionary<Type, ComponentKind> Known = new();

    private readonly Type type;

    private ComponentKind(Type type)
    {
        this.type = type;
        // GetMembers returns only public members but includes inherited ones, so Component.Enabled
        // is among them for every class.
        Members = [.. type.GetMembers().Where(IsAuthored).Select(Describe)];
        Steps = (Overrides(nameof(Component.OnUpdate)) ? FrameSteps.Update : FrameSteps.None) |
            (Overrides(nameof(Component.OnLateUpdate)) ? FrameSteps.LateUpdate : FrameSteps.None);
    }

    public IReadOnlyList<AuthoredMember> Members { get; }

    internal FrameSteps Steps { get; }

    /// <summary>
    /// Threads that race here may each build a kind, but all receive the one that was stored.
    /// </summary>
    public static ComponentKind Of(Type type) => Known.GetOrAdd(type, static key => new ComponentKind(key));

    /// <summary>
    /// Throws unless the class is concrete and has a public parameterless constructor.
    /// </summary>
    public Component Create() => (Component)Activator.CreateInstance(type)!;

    private static bool IsAuthored(MemberInfo member) => Attribute.IsDefined(member, typeof(AuthoredAttribute));

    private static AuthoredMember Describe(MemberInfo member)
    {
        if (member is FieldInfo field)
        {
            return new(field.Name, field.FieldType, field.GetValue, field.SetValue);
        }

        var property = (PropertyInfo)member;
        return new(property.Name, property.PropertyType, property.GetValue, property.SetValue);
    }

    /// <summary>
    /// The lookup finds the most derived version, so an override in an intermediate base class
    /// counts too. The steps are protected internal, which reflection treats as non-public; making
    /// one public would need other binding flags.
    /// </summary>
    private bool Overrides(string step) =>
        type.GetMethod(step, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)!.DeclaringType !=
        typeof(Component);
}
