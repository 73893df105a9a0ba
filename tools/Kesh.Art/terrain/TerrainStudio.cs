namespace Kesh.Art;

sealed class TerrainStudio : Studio
{
    public override string name => "terrain";

    public override void Produce()
    {
        var tiles = new GroundTiles();
        Canvas sheet = tiles.Draw();
        var tileset = TiledJson.Tileset("terrain", Terrain.tileSize, Terrain.tileSize, tiles.count,
            GroundTiles.columns);
        TiledJson.SetImage(tileset, "terrain/ground.png", sheet);
        tileset["tiles"] = TiledJson.List(tiles.Descriptions());
        Save("sprites/terrain/ground.png", sheet);
        Save("maps/terrain.tsj", TiledJson.Encode(tileset));
    }
}
