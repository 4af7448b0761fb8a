using System.Text;
using System.Xml;
using System.Xml.Serialization;

namespace Thornwake.Game;

/// <summary>A timeline that authoring tools keep as an XML document.</summary>
public abstract class XmlForm<TSelf>
    where TSelf : XmlForm<TSelf>
{
    private static readonly XmlSerializer Serializer = new(typeof(TSelf));

    protected virtual Encoding TextEncoding => Encoding.Unicode;

    /// <summary>Null when there is no such file or it holds another form; a malformed one throws.</summary>
    public static TSelf? Load(string path) => Parse(File.Exists(path) ? File.ReadAllText(path) : null);

    /// <inheritdoc cref="Load"/>
    public static TSelf? LoadFromResource(string path) => Parse(Assets.LoadText(path.Replace(".xml", "")));

    /// <summary>Replaces the file; if this throws, the old file is intact.</summary>
    public void Save(string path) => AtomicFile.Write(path, stream =>
    {
        using var writer = XmlWriter.Create(stream, new() { Encoding = TextEncoding, Indent = true, NewLineChars = "\n" });
        Serializer.Serialize(writer, this);
    });

    protected static TSelf? Parse(string? text)
    {
        if (text is null)
        {
            return null;
        }

        using var reader = XmlReader.Create(new StringReader(text.TrimStart('\uFEFF')));
        return Serializer.CanDeserialize(reader) ? Serializer.Deserialize(reader) as TSelf : null;
    }
}
