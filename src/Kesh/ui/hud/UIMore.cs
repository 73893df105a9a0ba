/*
 * Holds the menu buttons that have no place on UIShortcuts, and below them the switches for
 * controls and invites. UIShortcuts.Offer hands such a button to Offer here, and MenuGrid finds
 * its place, so features may add theirs in any sequence. The grid is made in Build, which must
 * therefore have run before the first Offer.
 */
namespace Kesh;

/// <summary>The less used buttons of the menu, and the player's switches.</summary>
public sealed class UIMore() : PlayerWindow("More", new Placement(Anchor.TopRight, x: -88, y: 206))
{
    static readonly string[] order = ["crafting", "mall", "map", "outfit", "help", "settings", "staff"];

    /// <summary>
    /// Indexed by player.controls; a value outside the list shows plain "Controls".
    /// </summary>
    static readonly string[] controlModes = ["Controls: Both", "Controls: Joystic", "Controls: Touch Map"];

    MenuGrid buttons = null!;

    internal void Offer(string icon, string name, string hint, UIPanel window, Func<bool>? shownWhen)
    {
        // The panel makes way, since many windows open where it stands.
        void Open()
        {
            Hide();
            window.Toggle();
        }
        Widget button = Choice(Row(Icon(Skin.Icon(icon)), Label(hint)), () => window.IsShown, Open);
        buttons.Put(icon, button.Wide(204).Named(name), shownWhen);
    }

    protected override Widget Build()
    {
        // The table goes into the layout while still empty, and later offers insert their buttons
        // into that same table.
        buttons = new MenuGrid(Grid(1).Spaced(2, 2), order);
        // A click only sends a command; the text and colour change when allowRequests does.
        TextLabel invites = Label(() => player.allowRequests ? "Allowed invites" : "Blocked invites")
            .Coloured(() => player.allowRequests ? Theme.good : Theme.bad);
        return Column(
            buttons.table,
            Divider(),
            Button(() => controlModes.ElementAtOrDefault(player.controls) ?? "Controls", () => player.ChangeControls())
                .Styled("field").Named("controls")
                .WithTooltip("Walk by the joystick, by clicking the ground, or by both. The keys always work."),
            Button(invites, () => player.Send.CmdAtivarAllow()).Styled("field").Named("invites")
                .WithTooltip("Whether others may ask you to trade, or invite you to a party, a guild or a war."));
    }
}
