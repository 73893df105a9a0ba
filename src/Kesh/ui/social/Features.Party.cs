/*
 * Adds the party's panels and shortcut, and a target action that invites by name whoever can be
 * invited and stands within reach.
 */
namespace Kesh;

static partial class Features
{
    static void AddParty(Interface ui)
    {
        Player Me() => ui.client.world.localPlayer!;

        ui.Add(new UIPartyHUD());
        ui.Add(new UIPartyInvite());
        ui.Get<UIShortcuts>().Offer("party", "Party", ui.Add(new UIParty()));
        ui.Get<UITarget>().AddAction("Invite to Party", other => Me().Send.CmdPartyInvite(other.name),
            enabled: other => Me().CanInviteToParty(other) && Me().canUseThis() && Me().IsWithinReach(other));
    }
}
