namespace Thornwake.Engine;

/// <summary>Marks a class whose text constants are child paths that the content check looks for in templates.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class TemplatePartsAttribute(string template, string below = "") : Attribute
{
    public string Template => template;

    /// <summary>The node of the template that the paths start from.</summary>
    public string Below => below;
}
