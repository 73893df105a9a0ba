/*
 * Shows the name, inventory and bank of the player held in activePlayerSeen. Everything is read
 * through lambdas, so the window follows when that player changes and needs no rebuilding.
 */
namespace Kesh;

/// <summary>Another player's belongings. Its cells are of no kind, so nothing can be dragged out of them.</summary>
public sealed class UIInspection() : PlayerWindow("Inspection", new Placement(Anchor.Right, x: -180))
{
    const int columns = 6, shelfHeight = 208;

    protected override bool MayShow => world.localPlayer is { IsStaff: true };

    Player? seen => player.activePlayerSeen;

    protected override Widget Build() => Column(
        Label(() => seen?.name, name => name is null ? "Nobody in sight" : Markup.Literal(name)).Bold().Named("name"),
        Shelf("Inventory", other => other.inventory),
        Shelf("Bank", other => other.storage)).Spaced(4).Wide(272);

    /// <summary>
    /// With nobody seen, the grid has 0 cells. Each cell checks for null again, since its lambda
    /// reads seen anew and may run after the player has gone.
    /// </summary>
    Widget Shelf(string caption, Func<Player, SyncListItemSlot> slotsOf) => Column(
        Label(caption).Small().Muted(),
        Scroll(shelfHeight, Grid(columns, () => seen is null ? 0 : slotsOf(seen).Count,
            i => ItemCell(SlotKind.None, i, () => seen is null ? default : slotsOf(seen)[i]).Named($"{i}"))))
        .Spaced(2).Named(caption);
}
