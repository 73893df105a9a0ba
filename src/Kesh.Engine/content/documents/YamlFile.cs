/*
 * Turns the event stream of YamlDotNet into nodes. Read loads the text and starts ReadDocument,
 * which checks that there is one document with a mapping on top; ReadNode, ReadItems and
 * ReadFields recurse below it and share the anchors seen so far. Consuming an event moves the
 * parser to the next one, so a position has to be taken before its event is consumed. Malformed
 * input throws, and Read reports it as one fault and returns null.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Kesh.Engine;

/// <summary>Reads parser events, because the library's own tree gives up at the first repeated key.</summary>
sealed class YamlFile(string file, IParser parser)
{
    /// <summary>
    /// Bounds the recursion, since a stack overflow cannot be caught. The top node has depth 0; a
    /// node at depth 64 is still read and one at 65 throws.
    /// </summary>
    const int maxDepth = 64;

    readonly Dictionary<AnchorName, Node> anchors = [];

    /// <summary>The file's top mapping, which is empty for an empty file, or null after a fault.</summary>
    public static MappingNode? Read(ContentFolder folder, string path, ContentReport report)
    {
        if (folder.Read(path, File.ReadAllText, report) is not { } text) return null;
        string file = folder.NameOf(path);
        // Held in a variable so that the catch below can ask how far it got.
        var scanner = new Scanner(new StringReader(text));
        try
        {
            return new YamlFile(file, new Parser(scanner)).ReadDocument();
        }
        catch (MalformedException error)
        {
            report.Add(error.at, error.Message);
        }
        catch (Exception error) when (error is YamlException or InvalidOperationException or ArgumentException)
        {
            // The scanner trips over some unclosed brackets without saying where.
            var mark = (error as YamlException)?.Start ?? scanner.CurrentPosition;
            report.Add(new(file, (int)mark.Line), $"malformed YAML: {error.Message}");
        }
        return null;
    }

    SourceLine here => new(file, (int)(parser.Current?.Start.Line ?? 1));

    MappingNode ReadDocument()
    {
        parser.Consume<StreamStart>();
        // A file of nothing but comments has no document, and one that holds just "null" has a
        // null scalar. Both give this empty mapping, because null would mean a fault.
        var empty = new MappingNode(new(file, 1), []);
        if (!parser.TryConsume<DocumentStart>(out _)) return empty;
        var top = ReadNode(0);
        parser.Consume<DocumentEnd>();
        if (!parser.Accept<StreamEnd>(out _)) throw new MalformedException(here, "a file holds only one document");
        if (top is ScalarNode { text: null }) return empty;
        return top as MappingNode ?? throw new MalformedException(top.at, "expected 'name: value' entries");
    }

    Node ReadNode(int depth)
    {
        var at = here;
        if (depth > maxDepth) throw new MalformedException(at, "nested too deeply");
        // An alias yields the anchored node itself, which keeps the line where it was written.
        if (parser.TryConsume<AnchorAlias>(out var alias))
            return anchors.GetValueOrDefault(alias.Value)
                ?? throw new MalformedException(at, $"unknown anchor '{alias.Value}'");

        var start = parser.Consume<NodeEvent>();
        // Only these unquoted spellings mean null; "null" in quotes, or Null, stays a text.
        Node node = start switch
        {
            Scalar { Style: ScalarStyle.Plain, Value: "" or "~" or "null" } => new ScalarNode(at, null),
            Scalar scalar => new ScalarNode(at, scalar.Value),
            SequenceStart => new SequenceNode(at, ReadItems(depth + 1)),
            _ => new MappingNode(at, ReadFields(depth + 1)),
        };
        // Stored only when the node is complete, so an alias inside its own anchor is unknown and
        // the tree cannot contain itself. A reused name replaces the earlier node for the aliases
        // that follow.
        if (!start.Anchor.IsEmpty) anchors[start.Anchor] = node;
        return node;
    }

    List<Node> ReadItems(int depth)
    {
        List<Node> items = [];
        while (!parser.TryConsume<SequenceEnd>(out _)) items.Add(ReadNode(depth));
        return items;
    }

    List<Field> ReadFields(int depth)
    {
        List<Field> fields = [];
        while (!parser.TryConsume<MappingEnd>(out _))
        {
            var at = here;
            // A null, a list or a mapping cannot be a key. Repeated keys are kept for the binder
            // to report.
            if (ReadNode(depth) is not ScalarNode { text: { } key }) throw new MalformedException(at, "expected a key");
            fields.Add(new(key, at, ReadNode(depth)));
        }
        return fields;
    }
}
