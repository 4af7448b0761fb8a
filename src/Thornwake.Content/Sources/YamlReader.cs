/*
 * Builds a Yaml tree from the events of YamlDotNet's parser. Parse handles the stream and document
 * around the root, and Read calls itself for the nodes inside lists and maps, each call consuming
 * exactly the events of one node. Errors of the parser leave as a ContentException with file and
 * line.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Thornwake.Content;

/// <summary>Parses YAML text into a tree that keeps its lines.</summary>
public static class YamlReader
{
    public static Yaml Parse(string text, string file)
    {
        var parser = new Parser(new StringReader(text));
        try
        {
            parser.Consume<StreamStart>();
            if (!parser.TryConsume<DocumentStart>(out _))
            {
                // A text without a document, such as one with only comments, becomes a blank,
                // which AsMap and AsList accept as empty.
                return new YamlText(new Location(file), "");
            }

            var root = Read(parser, file);
            parser.Consume<DocumentEnd>();
            // A second document in the same text fails here.
            parser.Consume<StreamEnd>();
            return root;
        }
        catch (Exception error) when (error is YamlException or InvalidOperationException)
        {
            long line = (error as YamlException)?.Start.Line ?? parser.Current?.End.Line ?? 1;
            throw new ContentException(new Location(file, (int)line), $"this is not valid YAML: {error.Message}");
        }
    }

    private static Yaml Read(Parser parser, string file)
    {
        var start = parser.Consume<ParsingEvent>();
        var at = new Location(file, (int)start.Start.Line);
        switch (start)
        {
            case Scalar scalar:
                // Any style but plain counts as quoted, so a "~" in quotes is a text and not null.
                return new YamlText(at, scalar.Value, scalar.Style != ScalarStyle.Plain);

            case SequenceStart:
                List<Yaml> items = [];
                while (!parser.TryConsume<SequenceEnd>(out _))
                {
                    items.Add(Read(parser, file));
                }

                return new YamlList(at, items);

            case MappingStart:
                List<YamlEntry> entries = [];
                HashSet<string> keys = [];
                while (!parser.TryConsume<MappingEnd>(out _))
                {
                    var key = Read(parser, file);
                    // The key is checked before its value is read. AsText throws for a key that is
                    // a list or a map, so the cast holds.
                    entries.Add(keys.Add(key.AsText())
                        ? new((YamlText)key, Read(parser, file))
                        : throw key.Error($"duplicate key '{key.AsText()}'"));
                }

                return new YamlMap(at, entries);

            default:
                throw new ContentException(at, "aliases are not supported; share values with 'define'");
        }
    }
}
