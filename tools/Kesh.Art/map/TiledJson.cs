/*
 * Builds the JSON trees for Tiled maps and tilesets out of small pieces, then writes a finished
 * tree as UTF-8 text. The builders hand back new objects that share nothing, except SetImage,
 * which fills in an object it is given. Object, Layer and List are the base that ObjectLayer,
 * Collision and Properties stand on. Encode comes last and passes the root to Spread, which
 * settles only the line breaks and never the content.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Kesh.Art;

/// <summary>The pieces of Tiled's JSON format that maps and tilesets share.</summary>
static class TiledJson
{
    public const string version = "1.8";

    static readonly JsonSerializerOptions plain = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>
    /// A JsonNode can have only one parent, so the items must not sit in another tree already.
    /// </summary>
    public static JsonArray List(IEnumerable<JsonObject> items) => new([.. items]);

    /// <summary>
    /// The result has no image of its own; SetImage adds one to the same object.
    /// </summary>
    public static JsonObject Tileset(string name, int tileWidth, int tileHeight, int count, int columns) => new()
    {
        ["type"] = "tileset",
        ["version"] = version,
        ["name"] = name,
        ["tilewidth"] = tileWidth,
        ["tileheight"] = tileHeight,
        ["tilecount"] = count,
        ["columns"] = columns,
        ["margin"] = 0,
        ["spacing"] = 0,
    };

    /// <summary>
    /// The path is relative, so the JSON file has to lie in a folder beside sprites.
    /// </summary>
    public static void SetImage(JsonObject owner, string sprite, Canvas picture) =>
        (owner["image"], owner["imagewidth"], owner["imageheight"]) =
            ($"../sprites/{sprite}", picture.width, picture.height);

    /// <param name="pixels">Where it lies, in pixels.</param>
    public static JsonObject Object(int id, Plot pixels) => new()
    {
        ["id"] = id,
        ["x"] = Math.Round(pixels.left),
        ["y"] = Math.Round(pixels.top),
        ["width"] = Math.Round(pixels.width),
        ["height"] = Math.Round(pixels.height),
        ["visible"] = true,
    };

    public static JsonObject Layer(string type, string name) =>
        new() { ["type"] = type, ["name"] = name, ["x"] = 0, ["y"] = 0, ["opacity"] = 1, ["visible"] = true };

    public static JsonObject ObjectLayer(string name, IEnumerable<JsonObject> objects)
    {
        JsonObject layer = Layer("objectgroup", name);
        (layer["draworder"], layer["objects"]) = ("topdown", List(objects));
        return layer;
    }

    /// <summary>
    /// Ids count from 1, so the first blocked plot gets id 1 and not 0.
    /// </summary>
    public static JsonObject Collision(IEnumerable<Plot> blocked) =>
        ObjectLayer("", blocked.Select((plot, index) => Object(index + 1, plot)));

    /// <summary>
    /// The type label follows the runtime type of the boxed value: 90 gives "int", true gives
    /// "bool", and whatever has no arm of its own is labelled "string".
    /// </summary>
    public static JsonArray Properties(IEnumerable<(string name, object value)> properties) =>
        List(properties.Select(property => new JsonObject
        {
            ["name"] = property.name,
            ["type"] = property.value switch
            {
                bool => "bool",
                int or long => "int",
                double or float => "float",
                _ =>
                "string"
            },
            ["value"] = JsonSerializer.SerializeToNode(property.value),
        }));

    /// <summary>One tile or object a line, so that a diff or a complaint about a line means something.</summary>
    public static byte[] Encode(JsonObject file) => Encoding.UTF8.GetBytes(Spread(file, "") + "\n");

    static string Spread(JsonNode node, string indent)
    {
        string inner = indent + " ";
        // The "layers" arm must stand before the general array arm, which would match it too and
        // squeeze each layer on to one line. Keys are written as they stand, so they must need no
        // escaping.
        string Member(KeyValuePair<string, JsonNode?> member) => $"{inner}\"{member.Key}\":" + member switch
        {
            ("layers", JsonArray layers) => Lines(layers.Select(layer => Spread(layer!, inner))),
            (_, JsonArray items) => Lines(items.Select(item => item!.ToJsonString(plain))),
            _ => member.Value!.ToJsonString(plain),
        };
        // An empty list still gives valid JSON, a pair of brackets with a line break between them.
        string Lines(IEnumerable<string> items) => $"[\n{inner}{string.Join($",\n{inner}", items)}]";
        return $"{{\n{string.Join(",\n", node.AsObject().Select(Member))}\n{indent}}}";
    }
}
