/*
 * Saves the picture of each prop in the catalogue, then one tileset that describes them for the
 * map. Describe gives a tile its position in the catalogue as id, the path of its picture and its
 * footprint as collision shapes.
 */
using System.Text.Json.Nodes;

namespace Kesh.Art;

sealed class PropStudio : Studio
{
    /// <summary>In the order of the tileset, so the map must be made again when this changes.</summary>
    public static readonly Lazy<Prop[]> catalogue =
        new(() => [.. Plants.All(), .. Houses.All(), .. Monuments.All(), .. Furnishings.All()]);

    public override string name => "props";

    public override void Produce()
    {
        Prop[] props = catalogue.Value;
        foreach (Prop prop in props) Save($"sprites/props/{prop.name}.png", prop.picture);

        // The pictures differ in size, so the tileset states the largest width and height among
        // them. Max throws if the catalogue is empty.
        JsonObject tileset = TiledJson.Tileset(
            "props", props.Max(prop => prop.picture.width), props.Max(prop => prop.picture.height), props.Length,
            columns: 0);
        tileset["tiles"] = TiledJson.List(props.Select(Describe));
        Save("maps/props.tsj", TiledJson.Encode(tileset));
    }

    static JsonObject Describe(Prop prop, int id)
    {
        var tile = new JsonObject { ["id"] = id };
        TiledJson.SetImage(tile, $"props/{prop.name}.png", prop.picture);
        tile["objectgroup"] = TiledJson.Collision(prop.footprint);
        return tile;
    }
}
