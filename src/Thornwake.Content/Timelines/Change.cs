namespace Thornwake.Content;

/// <summary>A value's way from one state to another; without a start, it leaves from wherever it is.</summary>
internal sealed record Change<T>(T? From, T To)
    where T : struct;

/// <summary>Reads [from, to], or just the value to end at.</summary>
internal sealed class ChangeReader : ValueReader
{
    public override bool Reads(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Change<>);

    public override object? ReadValue(Yaml yaml, Type type, Binder binder)
    {
        var valueType = type.GenericTypeArguments[0];
        return yaml.OneOrMany() switch
        {
            [var to] => Activator.CreateInstance(type, null, binder.Bind(to, valueType)),
            [var from, var to] => Activator.CreateInstance(type, binder.Bind(from, valueType), binder.Bind(to, valueType)),
            _ => throw yaml.Error("expected [from, to] or one value"),
        };
    }
}
