namespace Kesh;

/// <summary>The land around the player from above, with a dot for everybody in view.</summary>
public sealed class UIMinimap() : PlayerPanel(Anchor.TopRight)
{
    const int side = 160;
    const float zoomMin = 5, zoomMax = 50, zoomStepSize = 5;

    /// <summary>The peaceful grounds of the villages where characters begin, named as the quests name them.</summary>
    SafeZone.Area[] villages = [];

    /// <summary>How many world units it shows to each side of the player.</summary>
    public float size { get; private set; } = 40;

    // The name under the map is that of the whole land, so the village the player stands in is written over it.
    protected override Widget Build()
    {
        villages = [.. world.content.features.OfType<SafeZone.Area>()
            .Where(area => world.content.startPositions.Any(start => start.name == area.name))];
        return Plate(Column(
            Layers(
                Drawing(side, side, Draw).With(map => map.ClipToBounds = true),
                Label(() => VillageHere()?.name ?? "", Markup.Literal).Bold().Outlined().Aligned(Anchor.Top)
                    .Named("village").ShownWhen(() => VillageHere() is not null)),
            Row(
            SmallIconButton("minus", "Zoom out", () => size = Math.Min(size + zoomStepSize, zoomMax)),
            Label(Markup.Literal(world.content.map.name)).Bold().TextCentred().Grow().Named("sceneText"),
            SmallIconButton("plus", "Zoom in", () => size = Math.Max(size - zoomStepSize, zoomMin)))).Spaced(4));
    }

    SafeZone.Area? VillageHere()
    {
        foreach (SafeZone.Area village in villages)
            if (village.bounds.Contains(player.position)) return village;
        return null;
    }

    void Draw(RenderContext context, Rectangle area)
    {
        if (world.localPlayer is null) return;
        Bounds land = world.content.map.bounds;
        Point corner = Spot(area, new(land.min.X, land.max.Y)), opposite = Spot(area, new(land.max.X, land.min.Y));
        context.Draw(ui.host.textures.white, area, Theme.ink);
        context.Draw(ui.host.textures[Skin.PathOf("world-map")], new Rectangle(corner, opposite - corner), Color.White);

        foreach (Entity entity in world.EntitiesInBox(Bounds.Around(player.position, new Vector2(2 * size))))
            if (entity is { isClient: true, IsAlive: true, isLocalPlayer: false } and not Summonable)
                DrawDot(context, Spot(area, entity.position), 3, ColourOf(entity));
        DrawDot(context, area.Center, 5, Color.White);
    }

    Point Spot(Rectangle area, Vector2 point)
    {
        Vector2 offset = Vector2.Round((point - player.position) * side / (2 * size));
        return area.Center + new Point((int)offset.X, -(int)offset.Y);
    }

    void DrawDot(RenderContext context, Point centre, int width, Color colour)
    {
        var dot = new Rectangle(centre - new Point(width / 2 + 1), new Point(width + 2));
        context.Draw(ui.host.textures.white, dot, Theme.ink);
        dot.Inflate(-1, -1);
        context.Draw(ui.host.textures.white, dot, colour);
    }

    static Color ColourOf(Entity entity) => entity switch
    {
        Npc => Theme.gold,
        Monster => Color.OrangeRed,
        Player { nameColour: NameColour.Party } => Theme.good,
        _ => Theme.info,
    };
}
