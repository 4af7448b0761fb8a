namespace Thornwake.Engine;

/// <summary>Marks a class whose text constants, after a prefix, are resource paths that the content check looks for.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ResourceNamesAttribute(string prefix = "") : Attribute
{
    public string Prefix => prefix;
}
