namespace Thornwake.Content;

/// <summary>Gives some types a written form of their own. Every subclass in this program is found and used.</summary>
public abstract class ValueReader
{
    public abstract bool Reads(Type type);

    public abstract object? ReadValue(Yaml yaml, Type type, Binder binder);
}

/// <summary>Gives one type a written form; <see cref="Binder.Members{T}"/> still reads the ordinary one.</summary>
public abstract class ValueReader<T> : ValueReader
{
    public sealed override bool Reads(Type type) => type == typeof(T);

    public sealed override object? ReadValue(Yaml yaml, Type type, Binder binder) => Read(yaml, binder);

    protected abstract T Read(Yaml yaml, Binder binder);
}
