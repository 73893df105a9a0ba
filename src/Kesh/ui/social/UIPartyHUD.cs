/*
 * Refresh collects the names of the other party members, and Rows makes a slot for each of them. A
 * slot keeps no name but only its row number. Its lambdas look the name up in others, so the slot
 * follows the list as members come and go.
 */
namespace Kesh;

/// <summary>A frame for each other member of the party. It fades with distance, and a click targets them.</summary>
public sealed class UIPartyHUD() : PlayerPanel(new Placement(Anchor.TopLeft, y: 204))
{
    const float faintest = 0.4f;

    readonly List<string> others = [];

    protected override bool MayShow => world.localPlayer?.InParty() == true;

    protected override Widget Build() => Rows(() => others.Count, UIPartyHUDMemberSlot);

    protected override void Refresh()
    {
        others.Clear();
        foreach (string member in player.party.members ?? [])
            if (member != player.name) others.Add(member);
    }

    Widget UIPartyHUDMemberSlot(int row)
    {
        string Member() => others[row];
        Widget Fading(Widget part) => part.Bind(() => OpacityOf(Member()), (faded, now) => faded.Opacity = now);

        return Plate(Column(
                Label(Member, Markup.Literal).Small().Bold().Named("name"),
                Row(Fading(MemberIcon(Member).Sized(16, 16)),
                    Fading(MemberBars(Member)).Grow(),
                    Label("Leader").Small().Coloured(Theme.gold).ShownWhen(() => Member() == player.party.master)))
            .Spaced(2)).Padded(8, 6).With(frame => frame.MinWidth = 170)
            .OnClick(() => Target(Member())).Named($"member {row}");
    }

    void Target(string member)
    {
        // A member whom the world does not find is passed over, and the old target stays.
        if (world.FindPlayerByName(member) is { } seen) world.localPlayer?.Send.CmdSetTarget(seen);
    }

    /// <summary>
    /// Falls in a straight line from 1 beside the player to 0.4 at the member's VisRange, so
    /// halfway there it is 0.7. Testing for a range above 0 guards the division.
    /// </summary>
    float OpacityOf(string member) => world.FindPlayerByName(member) is { } seen && seen.VisRange() > 0
        ? float.Lerp(1, faintest, Math.Min(Vector2.Distance(player.position, seen.position) / seen.VisRange(), 1))
        : faintest;
}
