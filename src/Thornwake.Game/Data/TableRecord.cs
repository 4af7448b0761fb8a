using System.Globalization;
using System.Reflection;

namespace SOTable;

/// <summary>Marks the property that a table finds its records by.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class TableKeyAttribute : Attribute;

/// <summary>One row of a table.</summary>
public abstract class TableRecord
{
    /// <summary>The table's version when its lookup was last built.</summary>
    internal int mVersion { get; private set; }

    public static PropertyInfo KeyOf(Type record) =>
        record.GetProperties().Single(property => property.IsDefined(typeof(TableKeyAttribute)));

    public static string array2string(Array array) => $"[{string.Join(", ", array.Cast<object>().Select(Describe))}]";

    public TableRecord Init(int version)
    {
        mVersion = version;
        return this;
    }

    /// <summary>One line of debug text, with the key first.</summary>
    public override string ToString()
    {
        var key = KeyOf(GetType());
        var pairs = GetType().GetProperties()
            .OrderBy(property => property != key)
            .Select(property => $"{property.Name}:{Describe(property.GetValue(this))}");
        return $"[{GetType().Name}]{{{string.Join(", ", pairs)}}}";
    }

    private static string? Describe(object? value) =>
        value is Array array ? array2string(array) : Convert.ToString(value, CultureInfo.InvariantCulture);
}
