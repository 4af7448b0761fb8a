using System.Buffers;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Thornwake.Engine;

/// <summary>The length and SHA-256 of every file that a content build wrote, as the build writes it beside them.</summary>
/// <remarks>
/// A line of text for each file, <c>HASH LENGTH NAME</c>, in order of name, after a heading and before a last line
/// that holds the hash of all above it. Nothing signs it: the last line catches a listing that was cut short or
/// damaged on the way, and a reader takes nothing that does not keep to the form exactly.
/// </remarks>
public sealed class ContentListing
{
    public const string FileName = "listing.sha256";

    /// <summary>Where the files that only the editor is given are built and listed; it finds them one folder up.</summary>
    public const string EditorFolder = "editor/";

    private const string Heading = "thornwake content 1";
    private const string Seal = "end ";
    private const int HashLength = 64;

    private static readonly UTF8Encoding StrictUtf8 = new(false, true);
    private static readonly SearchValues<char> HexDigits = SearchValues.Create("0123456789abcdef");

    private readonly Dictionary<string, Entry> entries;

    private ContentListing(Dictionary<string, Entry> entries) => this.entries = entries;

    public IEnumerable<string> Names => entries.Keys;

    public static byte[] Write(IEnumerable<(string Name, byte[] Data)> files)
    {
        var text = new StringBuilder(Heading).Append('\n');
        var seen = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (name, data) in files.OrderBy(file => file.Name, StringComparer.Ordinal))
        {
            if (!IsListable(name) || !seen.Add(name))
            {
                throw new InvalidDataException($"'{name}' cannot be listed, or is listed twice");
            }

            text.Append(CultureInfo.InvariantCulture, $"{Hex(SHA256.HashData(data))} {data.Length} {name}\n");
        }

        byte[] body = StrictUtf8.GetBytes(text.ToString());
        return [.. body, .. StrictUtf8.GetBytes($"{Seal}{Hex(SHA256.HashData(body))}\n")];
    }

    /// <exception cref="InvalidDataException">The listing is damaged, or not in the form that the build writes.</exception>
    public static ContentListing Read(byte[] file)
    {
        int sealAt = file.AsSpan(0, Math.Max(file.Length - 1, 0)).LastIndexOf((byte)'\n') + 1;
        string seal = Decode(file.AsSpan(sealAt));
        if (sealAt == 0 || seal != $"{Seal}{Hex(SHA256.HashData(file.AsSpan(0, sealAt)))}\n")
        {
            throw new InvalidDataException("it is incomplete or damaged");
        }

        string[] lines = Decode(file.AsSpan(0, sealAt - 1)).Split('\n');
        if (lines[0] != Heading)
        {
            throw new InvalidDataException($"it does not start with \"{Heading}\"");
        }

        var entries = new Dictionary<string, Entry>(StringComparer.OrdinalIgnoreCase);
        string previous = "";
        for (int i = 1; i < lines.Length; i++)
        {
            var (name, entry) = Parse(lines[i]) ?? throw new InvalidDataException($"line {i + 1} is not \"HASH LENGTH NAME\"");
            if (string.CompareOrdinal(previous, name) >= 0 || !entries.TryAdd(name, entry))
            {
                throw new InvalidDataException($"line {i + 1} is out of order or names a file twice");
            }

            previous = name;
        }

        return new(entries);
    }

    /// <summary>What the build wrote under a name, or null for a file that is not the build's.</summary>
    public Entry? Find(string name) => entries.GetValueOrDefault(name);

    /// <summary>What the build wrote for a file where it is installed: the editor's own files one folder up.</summary>
    public Entry? FindInstalled(string name) => Find(name) ?? Find(EditorFolder + name);

    /// <summary>Whether every install holds the file, as only the editor's holds the editor's own.</summary>
    public static bool IsEverywhere(string name) => !name.StartsWith(EditorFolder, StringComparison.Ordinal);

    private static (string, Entry)? Parse(string line)
    {
        int lengthEnd = line.IndexOf(' ', Math.Min(HashLength + 1, line.Length));
        if (line.Length <= HashLength || line[HashLength] != ' ' || lengthEnd < 0 ||
            line.AsSpan(0, HashLength).ContainsAnyExcept(HexDigits))
        {
            return null;
        }

        // Digits as the build writes them, within what a built file may hold: a map of 256 cells a side takes 134 MB.
        var digits = line.AsSpan(HashLength + 1, lengthEnd - HashLength - 1);
        string name = line[(lengthEnd + 1)..];
        bool isLength = digits is "0" || (digits.Length > 0 && digits[0] != '0' && !digits.ContainsAnyExceptInRange('0', '9'));
        return isLength && int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out int length) &&
            IsListable(name)
            ? (name, new Entry(length, Convert.FromHexString(line.AsSpan(0, HashLength))))
            : null;
    }

    // A path below the root, as the build names its files: every folder and the file named, in printable text.
    private static bool IsListable(string name) =>
        !name.Split('/').Any(part => part is "" or "." or "..") && !name.Any(c => char.IsControl(c) || c == '\\') &&
        !name.Equals(FileName, StringComparison.OrdinalIgnoreCase);

    private static string Decode(ReadOnlySpan<byte> bytes)
    {
        try
        {
            return StrictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            throw new InvalidDataException("it is not UTF-8 text");
        }
    }

    private static string Hex(ReadOnlySpan<byte> hash) => Convert.ToHexStringLower(hash);

    /// <summary>One file as the build wrote it.</summary>
    /// <param name="Length">In bytes.</param>
    public sealed record Entry(int Length, byte[] Hash);
}
