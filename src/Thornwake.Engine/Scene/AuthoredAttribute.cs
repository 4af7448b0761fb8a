namespace Thornwake.Engine;

/// <summary>Marks a public field or property of a component that templates set and that copies inherit.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AuthoredAttribute : Attribute;
