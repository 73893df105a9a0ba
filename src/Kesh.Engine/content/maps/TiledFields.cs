/*
 * Gives nodes typed accessors that either return a checked value or throw a MalformedException
 * carrying the place of the fault. A fallback covers only a missing key; a value that is present
 * but wrong still throws. The accessors build on each other: Count narrows Whole, Flag parses
 * Text, and Rectangle combines Numbers. ReadEach is where such exceptions end, turned into report
 * lines.
 */
using System.Globalization;

namespace Kesh.Engine;

/// <summary>Reads the editor's JSON. A field without a fallback must be there.</summary>
static class TiledFields
{
    extension(MappingNode node)
    {
        public string Text(string key, string? fallback = null) =>
            (node[key] is { } value ? (value as ScalarNode)?.text : fallback) ?? throw node.Bad(key, "a text");

        public float Number(string key, float? fallback = null) =>
            (node[key] is { } value ? Scalars.Finite<float>((value as ScalarNode)?.text) : fallback)
            ?? throw node.Bad(key, "a number");

        public uint Whole(string key, uint? fallback = null) => node[key] switch
        {
            null when fallback is { } given => given,
            ScalarNode scalar when uint.TryParse(scalar.text, CultureInfo.InvariantCulture, out uint whole) => whole,
            _ => throw node.Bad(key, "a whole number"),
        };

        /// <summary>A size, a count or an index, small enough to calculate with.</summary>
        public int Count(string key, int? fallback = null, int least = 0) =>
            node.Whole(key, (uint?)fallback) is var count && count >= least && count <= maxCount
                ? (int)count
                : throw node.Bad(key, $"between {least} and {maxCount}");

        public bool Flag(string key) =>
            bool.TryParse(node.Text(key, "false"), out bool flag) ? flag : throw node.Bad(key, "true or false");

        // A missing key is an empty list, but one item that is not an object rejects the whole
        // list.
        public List<MappingNode> Children(string key) => node[key] switch
        {
            null => [],
            SequenceNode list => list.items.ConvertAll(item => item as MappingNode ?? throw node.Bad(key, "objects")),
            _ => throw node.Bad(key, "a list"),
        };

        /// <summary>The custom properties, by their names.</summary>
        public MappingNode Properties() => new(node.at, node.Children("properties").ConvertAll(property =>
            new Field(property.Text("name"), property.at, property["value"] ?? throw property.Bad("value", "given"))));

        /// <summary>An object's rectangle in pixels, with y down.</summary>
        public Bounds Rectangle()
        {
            // Refused before any coordinate is read, since an upright rectangle would misstate
            // such a shape.
            if (node.Number("rotation", 0) != 0
                || (node["polygon"] ?? node["polyline"] ?? node["template"]) is not null)
                throw new MalformedException(node.at, "rotation, polygons and object templates are not supported");
            var corner = new Vector2(node.Number("x"), node.Number("y"));
            // Without a size, both corners coincide and the object is a point; x 8, y 4, width 16
            // and height 8 span (8, 4) to (24, 12).
            var opposite = corner + new Vector2(node.Number("width", 0), node.Number("height", 0));
            return Bounds.Between(corner, opposite);
        }

        // Points at the key's own value if there is one, else at the node that lacks it. It
        // returns the exception, so that callers can throw it inside an expression.
        public MalformedException Bad(string key, string expected) =>
            new((node[key] ?? node).at, $"'{key}' must be {expected}");
    }

    /// <summary>
    /// 1,048,576, itself still allowed by Count.
    /// </summary>
    const int maxCount = 1 << 20;

    /// <summary>Reads each node, so that one malformed node does not hide the faults of the next.</summary>
    public static void ReadEach(this List<MappingNode> nodes, ContentReport report, Action<MappingNode> read)
    {
        foreach (var node in nodes)
        {
            try
            {
                // Whatever the action changed before it threw stays changed, and other kinds of
                // exception end the loop.
                read(node);
            }
            catch (MalformedException error)
            {
                report.Add(error.at, error.Message);
            }
        }
    }
}
