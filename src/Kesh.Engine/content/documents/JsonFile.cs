/*
 * Turns a JSON file into nodes in one forward pass over its UTF-8 bytes. Read loads the bytes and
 * starts ReadDocument, after which ReadNode, ReadFields and ReadItems recurse over one shared
 * reader. Each is entered with the reader on the value's first token and leaves it on the last.
 * Malformed input throws, and Read turns the exception into a single fault, so reading ends at the
 * first one.
 */
using System.Text;
using System.Text.Json;

namespace Kesh.Engine;

/// <summary>Reads token by token, because the library's own tree forgets the lines.</summary>
ref struct JsonFile(string file, ReadOnlySpan<byte> bytes)
{
    readonly ReadOnlySpan<byte> bytes = bytes;
    Utf8JsonReader reader = new(bytes);
    /// <summary>
    /// The line reached so far, and the byte offset up to which line breaks have been counted.
    /// </summary>
    int line = 1, counted;

    /// <summary>The file's top object, or null after a fault.</summary>
    public static MappingNode? Read(ContentFolder folder, string path, ContentReport report)
    {
        ReadOnlySpan<byte> byteOrderMark = Encoding.UTF8.Preamble;
        if (folder.Read(path, File.ReadAllBytes, report) is not { } bytes) return null;
        // Utf8JsonReader rejects a byte order mark, so the reader starts behind it.
        int start = bytes.AsSpan().StartsWith(byteOrderMark) ? byteOrderMark.Length : 0;
        var json = new JsonFile(folder.NameOf(path), bytes.AsSpan(start));
        try
        {
            return json.ReadDocument();
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or FormatException)
        {
            var at = json.Here();
            if (error is JsonException { LineNumber: { } index }) at = at with { line = (int)index + 1 };
            report.Add(at, $"malformed JSON: {error.Message.Split(" LineNumber:")[0]}");
            return null;
        }
    }

    MappingNode ReadDocument()
    {
        if (Next() != JsonTokenType.StartObject) throw new JsonException("expected an object");
        var top = new MappingNode(Here(), ReadFields());
        reader.Read(); // Throws if anything follows.
        return top;
    }

    /// <summary>
    /// Here must run before the children are read, or a container would get the line of its end.
    /// Numbers and booleans keep their spelling, to be parsed once the wanted type is known.
    /// </summary>
    Node ReadNode() => reader.TokenType switch
    {
        JsonTokenType.StartObject => new MappingNode(Here(), ReadFields()),
        JsonTokenType.StartArray => new SequenceNode(Here(), ReadItems()),
        JsonTokenType.String => new ScalarNode(Here(), reader.GetString()),
        JsonTokenType.Null => new ScalarNode(Here(), null),
        _ => new ScalarNode(Here(), Encoding.UTF8.GetString(reader.ValueSpan)),
    };

    List<Field> ReadFields()
    {
        List<Field> fields = new(capacity: 10);
        while (Next() != JsonTokenType.EndObject)
        {
            string key = reader.GetString()!;
            // Next stands first because it must move on to the value whatever the key is. An array
            // under "data" is taken for cells at any depth, so an item such as -1 or a text in it
            // fails the whole file.
            bool holdsCells = Next() == JsonTokenType.StartArray && key == "data";
            var value = holdsCells ? new CellsNode(Here(), ReadCells()) : ReadNode();
            fields.Add(new(key, value.at, value));
        }
        return fields;
    }

    List<Node> ReadItems()
    {
        List<Node> items = [];
        while (Next() != JsonTokenType.EndArray) items.Add(ReadNode());
        return items;
    }

    uint[] ReadCells()
    {
        List<uint> cells = [];
        while (Next() != JsonTokenType.EndArray) cells.Add(reader.GetUInt32());
        return [.. cells];
    }

    JsonTokenType Next() => reader.Read() ? reader.TokenType : throw new JsonException("the file ends too soon");

    SourceLine Here()
    {
        // Counts only the bytes since the last call, which keeps the cost to one pass over the
        // file. Calls must therefore follow file order: an earlier offset would get the later
        // line.
        int offset = (int)reader.TokenStartIndex;
        if (offset > counted)
        {
            line += bytes[counted..offset].Count((byte)'\n');
            counted = offset;
        }
        return new(file, line);
    }
}
