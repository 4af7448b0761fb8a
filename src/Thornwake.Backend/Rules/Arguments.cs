using System.Globalization;
using System.Text.Json;

namespace Thornwake.Backend;

/// <summary>The members of a request, read strictly: one that is missing, mistyped or out of range is refused.</summary>
internal readonly struct Arguments(Reply request)
{
    public IEnumerable<string> Names => request.Names;

    public Arguments this[string name] => new(request[name]);

    public string Text(string name) => request[name].Kind == JsonValueKind.String ? request[name].Text! : throw Bad(name);

    public bool Flag(string name) => request[name] is { Kind: JsonValueKind.True or JsonValueKind.False } flag
        ? flag.IsTrue
        : throw Bad(name);

    public int Number(string name, int least = 0, int most = int.MaxValue) => Whole(request[name], name, least, most);

    /// <summary>The entry of a list at the position that the member gives.</summary>
    public T Pick<T>(string name, IReadOnlyList<T> list) => list[Number(name, most: list.Count - 1)];

    public int[] Numbers(string name, int longest) =>
        request[name].Kind == JsonValueKind.Array && request[name].Elements.Count() <= longest
            ? [.. request[name].Elements.Select(element => Whole(element, name, 0, int.MaxValue))]
            : throw Bad(name);

    public static Refusal Bad(string name) => new($"Bad Argument {name}");

    private static int Whole(Reply value, string name, int least, int most) =>
        value.Kind == JsonValueKind.Number &&
        int.TryParse(value.Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int number) &&
        number >= least && number <= most
            ? number
            : throw Bad(name);
}
