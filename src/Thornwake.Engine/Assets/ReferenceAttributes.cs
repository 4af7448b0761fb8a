namespace Thornwake.Engine;

/// <summary>Marks an authored text, or each of a list, that the content check looks for as a resource or sprite.</summary>
/// <param name="prefix">What comes before it in the path; "{Name}" stands for another member of the same record.</param>
/// <remarks>An empty text and "none" refer to nothing.</remarks>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ResourcePathAttribute(string prefix = "") : Attribute
{
    public string Prefix => prefix;
}

/// <summary>Marks an authored value, or each of a list, that is a key of a table; numbers below 1 refer to nothing.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class KeyOfAttribute(Type table) : Attribute
{
    public Type Table => table;
}

/// <summary>Marks an authored text that, unless empty, names a class derived from a given one, or that class.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ClassNameAttribute(Type baseClass) : Attribute
{
    public Type BaseClass => baseClass;
}

/// <summary>
/// Marks texts that the player reads in translation: an authored member, the constants of a class, the names of an
/// enumeration, or the literals passed to a method's last parameter.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Parameter |
    AttributeTargets.Class | AttributeTargets.Enum)]
public sealed class TranslatedAttribute : Attribute;
