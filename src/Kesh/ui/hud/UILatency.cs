/*
 * Shows the connection as three coloured bars, the round trip in milliseconds for staff, and the
 * time in UTC. The signal and the number share one colour, worked out from client.rtt. The panel
 * also copes without a local player: the number is then hidden and Refresh moves the panel to the
 * edge.
 */
namespace Kesh;

/// <summary>The clock, and a signal whose colour tells how good the connection is.</summary>
public sealed class UILatency() : UIPanel(Anchor.TopRight)
{
    /// <summary>
    /// In seconds, and both inclusive: 0.3 is still good, 2 is still gold, and anything above is
    /// bad.
    /// </summary>
    const double goodThreshold = 0.3, okayThreshold = 2;
    const int besideTheMinimap = -182;

    int latency => (int)Math.Round(world.client.rtt * 1000);

    Color colour => world.client.rtt switch
    {
        <= goodThreshold => Theme.good,
        <= okayThreshold => Theme.gold,
        _ => Theme.bad,
    };

    protected override Widget Build() => Plate(Row(
        Drawing(14, 12, DrawSignal),
        Label(() => latency, milliseconds => $"{milliseconds}ms").Small().Coloured(() => colour).Named("latency")
            .ShownWhen(() => world.localPlayer is { IsStaff: true }),
        Label(() => (world.clock.utcNow.Hour, world.clock.utcNow.Minute), time => $"{time.Hour:00}:{time.Minute:00}")
            .Small().Named("clock"))).Padded(8, 5).WithTooltip("Your connection, and the time in UTC");

    protected override void Refresh() =>
        placement = placement with { x = world.localPlayer is null ? 0 : besideTheMinimap };

    void DrawSignal(RenderContext context, Rectangle area)
    {
        for (int bar = 0; bar < 3; bar++)
        {
            // The bars are 4, 8 and 12 high and 4 wide with a gap of 1, so they fill the 14 by 12
            // drawing from its bottom edge up.
            int height = 4 * (bar + 1);
            var shape = new Rectangle(area.X + 5 * bar, area.Bottom - height, 4, height);
            context.Draw(ui.host.textures.white, shape, colour);
        }
    }
}
