using System.Collections;
using System.Reflection;

namespace Thornwake.Content;

/// <summary>Turns sources into objects, strictly: an unknown field, a wrong type or a missing member is an error.</summary>
/// <remarks>
/// Members match ignoring case. One of type <see cref="Yaml"/> receives the source as it is, and one of type
/// <see cref="Location"/> receives the place where its object was written.
/// </remarks>
/// <param name="onMember">Told of each member that a source sets, with its value and the map that holds it.</param>
public sealed class Binder(Action<MemberInfo, Yaml, YamlMap>? onMember = null)
{
    private static readonly ValueReader[] Readers = Subclasses.Create<ValueReader>();

    /// <summary>Does something for every item, and only then fails with the errors of all of them.</summary>
    public static List<TResult> All<T, TResult>(IEnumerable<T> items, Func<T, TResult> read)
    {
        List<TResult> results = [];
        List<ContentError> errors = [];
        foreach (var item in items)
        {
            try
            {
                results.Add(read(item));
            }
            catch (ContentException failure)
            {
                errors.AddRange(failure.Errors);
            }
        }

        return errors.Count == 0 ? results : throw new ContentException(errors);
    }

    /// <summary>The same as <see cref="All"/> on many threads, for slow work.</summary>
    public static List<TResult> AllAtOnce<T, TResult>(IEnumerable<T> items, Func<T, TResult> make) =>
        All(items.Select(item => Task.Run(() => make(item))).ToList(), task => task.GetAwaiter().GetResult());

    /// <summary>The option that a text names, ignoring case; the error lists what there is to choose from.</summary>
    public static T Choose<T>(Yaml name, IEnumerable<T> options, Func<T, string> nameOf, string what)
    {
        string text = name.AsText();
        var matches = options.Where(option => nameOf(option).Equals(text, StringComparison.OrdinalIgnoreCase));
        return matches.OrderBy(option => nameOf(option) != text).ToList() is [var best, ..]
            ? best
            : throw name.Error($"unknown {what} '{text}'; expected one of {string.Join(", ", options.Select(nameOf))}");
    }

    public T Bind<T>(Yaml yaml) => (T)Bind(yaml, typeof(T))!;

    public object? Bind(Yaml yaml, Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type.IsAssignableTo(typeof(Yaml)))
        {
            return type == typeof(YamlMap) ? yaml.AsMap()
                : type.IsInstanceOfType(yaml) ? yaml
                : throw yaml.Error(type == typeof(YamlList) ? "expected a list" : "expected a single value");
        }

        if (Array.Find(Readers, reader => reader.Reads(type)) is { } special)
        {
            return special.ReadValue(yaml, type, this);
        }

        if (RecordKind.ItemType(type) is { } itemType)
        {
            var items = Array.CreateInstance(itemType, yaml.AsList().Count);
            Array.Copy(All(yaml.AsList(), item => Bind(item, itemType)).ToArray(), items, items.Length);
            return type.IsInstanceOfType(items) ? items : Activator.CreateInstance(type, [items]);
        }

        return type.GenericTypeArguments is [_, _] pair &&
            typeof(Dictionary<,>).MakeGenericType(pair) is var dictionary && type.IsAssignableFrom(dictionary)
            ? BindDictionary(yaml.AsMap(), dictionary)
            : Members(yaml, type);
    }

    /// <summary>Binds a map member by member, even if the type has a <see cref="ValueReader"/>.</summary>
    public T Members<T>(Yaml yaml) => (T)Members(yaml, typeof(T));

    private object Members(Yaml yaml, Type type)
    {
        var kind = RecordKind.Of(type);
        var written = kind.Members.Where(member => member.Type != typeof(Location)).ToList();
        var values = kind.Members.Except(written).ToDictionary(member => member, _ => (object?)yaml.At);
        var map = yaml.AsMap();
        All(map.Entries, entry =>
        {
            var member = Choose(entry.Key, written, option => option.Name, $"{type.Name} field");
            if (!values.TryAdd(member, Bind(entry.Value, member.Type)))
            {
                throw entry.Key.Error($"duplicate key '{entry.Name}'");
            }

            onMember?.Invoke(member.Info ?? type, entry.Value, map);
            return member;
        });
        All(written.Where(member => member.IsRequired), member => map.Require(member.Name));
        return kind.Create(values);
    }

    private IDictionary BindDictionary(YamlMap map, Type type)
    {
        var result = (IDictionary)Activator.CreateInstance(type)!;
        All(map.Entries, entry =>
        {
            object key = Bind(entry.Key, type.GenericTypeArguments[0])!;
            return result[key] = result.Contains(key)
                ? throw entry.Key.Error($"duplicate key '{entry.Name}'")
                : Bind(entry.Value, type.GenericTypeArguments[1]);
        });
        return result;
    }
}
