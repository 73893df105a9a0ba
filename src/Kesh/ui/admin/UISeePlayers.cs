/*
 * Offers staff orders that take a typed name, and a list of players that can be switched on.
 * Refresh refills and sorts players, and the row widgets read from that list by index. Inspect
 * asks for another player's belongings and opens the viewer, which closes along with this window.
 */
namespace Kesh;

/// <summary>The staff's tools, and the players in view. The server checks the staff level of every order.</summary>
public sealed class UISeePlayers(UIInspection viewer) : PlayerWindow("Staff", Anchor.Left)
{
    readonly List<Player> players = [];
    /// <summary>
    /// Governs both the visibility of the list and whether Refresh fills it.
    /// </summary>
    bool showsPlayers;

    protected override bool MayShow => world.localPlayer is { IsStaff: true };

    protected override Widget Build() => Column(
        Tool("Summon", "Character name", "Brings a player who is online to you.",
            name => player.Send.CmdSummonPlayer(name)),
        Tool("Unban", "Character name", "Game masters: restores a banned or deleted character.",
            name => player.Send.CmdUnban(name)),
        Tool("Interrogate", "Character name", "Game masters: a character who is offline wakes up in the cell.",
            name => player.Send.CmdInterrogatory(name)),
        Tool("Add Item", "Item name", "Game masters: puts one such item into your inventory.",
            name => player.Zarn_Admin_GiveItem(name)),
        Divider(),
        Row(Button("Go to the Staff Room", () => player.Send.CmdTeleportBan()).Grow(),
            Button("Players in View", () => showsPlayers = !showsPlayers).SelectedWhen(() => showsPlayers).Grow()),
        Inset(Scroll(220, Rows(() => players.Count, UIPlayerseen).Spaced(8))).ShownWhen(() => showsPlayers)).Wide(460);

    protected override void Refresh()
    {
        // Cleared even when the list is switched off, so that no players are held and the row
        // count is 0.
        players.Clear();
        if (showsPlayers) players.AddRange(player.ListAllPlayers());
        // A fixed order by name keeps a player in the same row from one refresh to the next, as
        // long as nobody comes or goes.
        players.Sort((one, other) => string.CompareOrdinal(one.name, other.name));
    }

    protected override void OnHidden() => viewer.Hide();

    /// <summary>
    /// The text is read when the button is clicked, and stays in the field afterwards. An empty
    /// field disables the button, so no order goes out without a name.
    /// </summary>
    Widget Tool(string caption, string placeholder, string hint, Action<string> use)
    {
        TextField field = Field(placeholder).Grow().Named($"{caption} field");
        return Row(field, Button(caption, () => use(field.text)).Wide(110).WithTooltip(hint)
            .EnabledWhen(() => field.text != ""));
    }

    /// <summary>
    /// A row is tied to an index, not to a player: its labels look up players[row] each time they
    /// are evaluated, and so show whoever is there after the latest refresh.
    /// </summary>
    Widget UIPlayerseen(int row)
    {
        // The player is looked up at the click, so the order goes to the one in that row at that
        // moment.
        Widget Order(string caption, Action<Player> give) =>
            Button(Label(caption).Small(), () => give(players[row])).Padded(8, 0).Centred().Named(caption);

        return Row(
            Column(
                Label(() => (players[row].name, players[row].level),
                    who => $"<b>{Markup.Literal(who.name)}</b> (Lvl. {who.level})").Wrapped(),
                Label(() => (players[row].gold, players[row].goldBank, players[row].coins),
                    has => $"Gold {has.gold}, bank {has.goldBank}, coins {has.coins}").Small().Muted().Wrapped())
                .Spaced(0).Wide(232),
            Spacer(),
            Order("Inspect", Inspect),
            Order("Visit", other => player.Send.CmdTeleportToPlayer(other.position.X, other.position.Y)),
            Order("Summon", other => player.Send.CmdSummonPlayer(other.name))).Spaced(2).Named($"player {row}");
    }

    /// <summary>
    /// The viewer opens without waiting for an answer, and shows whomever activePlayerSeen holds by
    /// then.
    /// </summary>
    void Inspect(Player other)
    {
        player.Send.CmdInventoryPlayer(other.name);
        viewer.Show();
    }
}
