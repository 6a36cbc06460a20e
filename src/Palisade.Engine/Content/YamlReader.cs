/*
 * Builds a node tree by pulling parser events in document order: Read takes one node and calls
 * ReadItems or ReadEntries for its children, which call Read again until the matching end event.
 * Parse makes a new reader for each text, so anchors hold only within that text. YAML errors
 * become a ContentException with file and line, and text without a document gives an empty map.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Palisade.Engine;

/// <summary>Reads YAML text into <see cref="ContentNode"/>s.</summary>
public sealed class YamlReader
{
    /// <summary>Far deeper than any file of the game; a deeper one would take the whole stack.</summary>
    public const int DeepestNesting = 256;

    private readonly Dictionary<AnchorName, ContentNode> _anchors = [];
    private readonly Parser _parser;
    private readonly string _file;

    private YamlReader(string text, string file) => (_parser, _file) = (new Parser(new StringReader(text)), file);

    public static ContentNode Parse(string text, string file)
    {
        var reader = new YamlReader(text, file);
        try
        {
            reader._parser.Consume<StreamStart>();
            return reader._parser.TryConsume<DocumentStart>(out _) ? reader.Read("", 0) : new(file, 1, "", ContentShape.Map, "", []);
        }
        catch (Exception error) when (error is YamlException or InvalidOperationException)
        {
            var line = (error as YamlException)?.Start.Line ?? reader._parser.Current?.End.Line ?? 1;
            throw new ContentException(file, (int)line, "", $"this is not valid YAML ({error.Message.TrimEnd('.')})");
        }
    }

    private ContentNode Read(string key, int depth)
    {
        // An alias shares the anchored node's children and keeps its file and line; only the key
        // changes.
        if (_parser.TryConsume<AnchorAlias>(out var alias))
        {
            return _anchors.GetValueOrDefault(alias.Value)?.WithKey(key)
                ?? throw new ContentException(_file, (int)alias.Start.Line, key, $"there is no anchor '{alias.Value}'");
        }

        var start = _parser.Consume<NodeEvent>();
        if (depth > DeepestNesting)
            throw new ContentException(_file, (int)start.Start.Line, "", $"this is nested more than {DeepestNesting} deep");

        // Only plain style is special: an unquoted ~ marks a removal and an empty value an empty
        // map, while the same text in quotes stays a scalar.
        var (shape, text, children) = start switch
        {
            Scalar { Style: ScalarStyle.Plain, Value: "~" } => (ContentShape.Removed, "", []),
            Scalar { Style: ScalarStyle.Plain, Value: "" } => (ContentShape.Map, "", []),
            Scalar scalar => (ContentShape.Scalar, scalar.Value, []),
            SequenceStart => (ContentShape.List, "", ReadItems(key, depth + 1)),
            _ => (ContentShape.Map, "", ReadEntries(depth + 1)),
        };
        var node = new ContentNode(_file, (int)start.Start.Line, key, shape, text, children);
        // Recorded after the children are read, so an alias inside the anchored node cannot find
        // that node and form a cycle.
        if (!start.Anchor.IsEmpty) _anchors[start.Anchor] = node;
        return node;
    }

    private ContentNode[] ReadItems(string key, int depth)
    {
        var items = new List<ContentNode>();
        while (!_parser.TryConsume<SequenceEnd>(out _)) items.Add(Read(key, depth));
        return [.. items];
    }

    private ContentNode[] ReadEntries(int depth)
    {
        var entries = new List<ContentNode>();
        while (!_parser.TryConsume<MappingEnd>(out _))
        {
            var entry = Read(_parser.Consume<Scalar>().Value, depth);
            // Whole keys are compared, so door and door#2 may share a map although both have the
            // Name door.
            if (entries.Exists(earlier => earlier.Key == entry.Key)) throw entry.Error("this key is written twice");
            entries.Add(entry);
        }

        return [.. entries];
    }
}
