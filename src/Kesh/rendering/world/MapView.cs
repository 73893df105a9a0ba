/*
 * Draws the tile layers and hands out the props that stand on them. The constructor files each
 * prop by position in a grid of coarse cells, so that CollectProps looks only at cells near the
 * view instead of at the whole map. The props it finds go into a list shared with other upright
 * things, whose owner sorts and draws them. DrawGround works straight from the camera's view and
 * paints the layers in list order, later ones on top.
 */
using System.Runtime.InteropServices;

namespace Kesh;

/// <summary>Something that stands on the ground, and so hides what is farther north.</summary>
interface IUpright
{
    /// <summary>The y of its foot.</summary>
    float depth { get; }

    void Draw(Canvas canvas);
}

/// <summary>The ground and the props. Only what is in view costs anything.</summary>
sealed class MapView
{
    const float cellSize = 16;

    readonly TiledMap map;
    readonly Dictionary<(int, int), List<PropView>> cells = [];
    /// <summary>
    /// Greatest width and greatest height over all props, which may come from two different props.
    /// CollectProps relies on it to widen its search.
    /// </summary>
    readonly Vector2 largestProp;

    public MapView(TiledMap map)
    {
        this.map = map;
        foreach (MapProp prop in map.props)
        {
            (CollectionsMarshal.GetValueRefOrAddDefault(cells, CellOf(prop.position), out _) ??= []).Add(new(prop));
            largestProp = Vector2.Max(largestProp, prop.bounds.size);
        }
    }

    public void DrawGround(Canvas canvas)
    {
        (Bounds view, Vector2 topLeft) = (canvas.camera.view, new(map.bounds.min.X, map.bounds.max.Y));
        // Rows count downwards from the map's top edge while y grows upwards. Floor matters
        // outside the map: at -0.3 it gives column -1, where a cast would give 0 and leave a bare
        // strip.
        int left = (int)MathF.Floor(view.min.X - topLeft.X), top = (int)MathF.Floor(topLeft.Y - view.max.Y);
        int right = (int)(view.max.X - topLeft.X), bottom = (int)(topLeft.Y - view.min.Y);
        for (int layer = 0; layer < map.layers.Count; layer++)
            for (int row = top; row <= bottom; row++)
                for (int column = left; column <= right; column++)
                {
                    uint gid = map.layers[layer].gids[NearestTile(column, row)];
                    if (map.TileOf(gid) is not { } tile) continue;
                    // The lower left corner of the tile: row 0 reaches from one unit below the top
                    // edge up to it.
                    Vector2 corner = topLeft + new Vector2(column, -row - 1);
                    canvas.DrawTile(tile, Gid.FlipOf(gid), new Bounds(corner, corner + Vector2.One), Color.White);
                }
    }

    /// <summary>Adds the props in view to the list, fading those that hide the player.</summary>
    public void CollectProps(Bounds view, Player? player, float seconds, List<IUpright> uprights)
    {
        (int left, int bottom) = CellOf(view.min - largestProp);
        (int right, int top) = CellOf(view.max + largestProp);
        // A prop is filed in one cell only, even if it spreads over several, so the range was
        // widened by the largest prop on every side.
        for (int y = bottom; y <= top; y++)
            for (int x = left; x <= right; x++)
            {
                if (!cells.TryGetValue((x, y), out List<PropView>? cell)) continue;
                foreach (PropView prop in cell)
                {
                    // The cells are only a rough choice; this is the exact test. A prop out of
                    // view is not faded either, and keeps its opacity until it is seen again.
                    if (!prop.bounds.Overlaps(view)) continue;
                    prop.Fade(player, seconds);
                    uprights.Add(prop);
                }
            }
    }

    // The outermost tiles repeat, so that the sea does not end where the map does.
    int NearestTile(int column, int row) =>
        Math.Clamp(row, 0, map.height - 1) * map.width + Math.Clamp(column, 0, map.width - 1);

    static (int, int) CellOf(Vector2 point) =>
        ((int)MathF.Floor(point.X / cellSize), (int)MathF.Floor(point.Y / cellSize));

    sealed class PropView(MapProp prop) : IUpright
    {
        const float faintest = 0.45f, fadePerSecond = 4, tallEnoughToHide = 2.8f, sparseEdge = 0.5f;

        float opacity = 1;

        public Bounds bounds => prop.bounds;

        public float depth => bounds.min.Y;

        /// <summary>
        /// Moves by 4 a second in either direction, so going from 1 to 0.45 takes about 0.14
        /// seconds.
        /// </summary>
        public void Fade(Player? player, float seconds) =>
            opacity = Math.Clamp(opacity + (Hides(player) ? -seconds : seconds) * fadePerSecond, faintest, 1);

        public void Draw(Canvas canvas) => canvas.DrawTile(prop.tile, prop.flip, bounds, Color.White * opacity);

        /// <summary>
        /// Hides a player who is north of its foot and whose centre lies within its bounds, less
        /// half a unit at either side: a prop 3 wide counts over its middle 2.
        /// </summary>
        bool Hides(Player? player) =>
            player is not null && bounds.size.Y >= tallEnoughToHide && player.position.Y > depth
            && Bounds.Around(bounds.center, bounds.size - new Vector2(2 * sparseEdge, 0))
                .Contains(player.collider.bounds.center);
    }
}
