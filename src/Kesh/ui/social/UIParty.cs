/*
 * Shows player.party and sends orders about it. Names and rules come from the party itself; level,
 * guild and bars come from the player found in the world under that name, so they are missing for
 * a member out of view. The position in members matters: row 0 is the leader's. Boxes and buttons
 * only send commands, and the window shows the result once player.party has changed.
 */
namespace Kesh;

/// <summary>The party's members and its three rules, which only the leader can change.</summary>
public sealed class UIParty() : PlayerWindow("Party", new Placement(Anchor.Centre, y: 20), Keys.P)
{
    /// <summary>
    /// An empty array takes the place of null, so that without a party the count is 0 and there are
    /// no rows.
    /// </summary>
    string[] members => player.party.members ?? [];

    protected override Widget Build() => Column(
        Row(Label("Members").Muted().Grow(),
            Label(() => members.Length, count => $"{count} / {Party.Capacity}").Named("capacity")),
        Label("You are in no party. To start one, step up to another player, target them and open the actions.")
            .Muted().Wrapped().ShownWhen(() => !player.InParty()),
        Rows(() => members.Length, UIPartyMemberSlot),
        Divider(),
        Rule("Share experience", "Members nearby share each kill, with a bonus for every one of them.",
            () => player.party.shareExperience, on => player.Send.CmdPartySetExperienceShare(on)),
        Rule("Share gold", "Members nearby share the gold that one of them loots.",
            () => player.party.shareGold, on => player.Send.CmdPartySetGoldShare(on)),
        Rule("Friendly fights", "Fights between members make nobody an outlaw.",
            () => player.party.PVP, on => player.Send.CmdPvpSet(on))).Wide(380);

    /// <summary>
    /// Members who do not lead still see how each rule is set, but their box is disabled. The box
    /// reads the party's value through isOn, and set only sends the wish.
    /// </summary>
    Widget Rule(string caption, string hint, Func<bool> isOn, Action<bool> set) =>
        CheckBox(caption, isOn, set).WithTooltip(hint).EnabledWhen(() => player.LeadsParty);

    Widget UIPartyMemberSlot(int row)
    {
        // A click can come in the very frame in which the party has shrunk.
        string Member() => members.ElementAtOrDefault(row) ?? "";
        // Compared by name, because members holds nothing else.
        bool IsMe() => Member() == player.name;
        Widget Order(string caption, Func<bool> offered, Action give) =>
            Button(caption, give).Wide(80).Centred().ShownWhen(offered);

        // At most one order shows in a row. The leader sees Dismiss on the first row and Kick on
        // the others; another member sees Leave on their own row and nothing elsewhere.
        return Inset(Row(
            MemberIcon(Member),
            Column(
                Row(Label(Member, Markup.Literal).Bold().Named("name"),
                    Label("Leader").Small().Coloured(Theme.gold).Centred().ShownWhen(() => row == 0)),
                Label(() => Standing(Member()), Describe).Small().Muted().Wrapped().Named("standing"),
                MemberBars(Member)).Spaced(1).Wide(240),
            Order("Dismiss", () => row == 0 && IsMe(), () => player.Send.CmdPartyDismiss()),
            Order("Leave", () => row > 0 && IsMe(), () => player.Send.CmdPartyLeave()),
            Order("Kick", () => row > 0 && player.LeadsParty, () => player.Send.CmdPartyKick(Member()))))
            .Named($"member {row}");
    }

    (int level, string? guild)? Standing(string member) =>
        world.FindPlayerByName(member) is { } seen ? (seen.level, seen.guild.name) : null;

    /// <summary>
    /// The arm for a null or empty guild must come before the last one, which would otherwise print
    /// a comma with nothing after it. Level 12 without a guild gives "Level 12". The guild's name
    /// passes through Markup.Literal because the label reads markup.
    /// </summary>
    static string Describe((int level, string? guild)? standing) => standing switch
    {
        null => "Out of sight",
        (int level, null or "") => $"Level {level}",
        (int level, string guild) => $"Level {level}, {Markup.Literal(guild)}",
    };
}
