/*
 * Adds the guild windows and the ways to reach them: a shortcut, an NPC's dialogue and two actions
 * on a target. The shortcuts, the dialogue and the target panel are fetched from ui, so they have
 * to be added first.
 */
namespace Kesh;

static partial class Features
{
    static void AddGuild(Interface ui)
    {
        ui.Get<UIShortcuts>().Offer("guild", "Guild", ui.Add(new UIGuild()));
        ui.Add(new UIGuildInvite());
        ui.Add(new UIGuildWars());
        ui.Get<UINpcDialogue>().Offer(NpcService.Guild, "Guild Management", npc => npc.template.offersGuildManagement,
            ui.Add(new UINpcGuildManagement()).Show);

        UITarget target = ui.Get<UITarget>();
        target.AddAction("Guild Invite", _ => Me().Send.CmdGuildInviteTarget(),
            enabled: other => Me().canUseThis() && Me().CanInviteToGuild(other),
            visible: _ => Me().InGuild(), onTarget: true);
        // An offer of war is checked from both sides, so it stays disabled if either guild does
        // not qualify.
        target.AddAction("Declare War", _ => Me().Send.CmdGuildInviteWar(),
            enabled: other => Me().canUseThis() && Me().CanOfferWarTo(other) && other.CanOfferWarTo(Me()),
            visible: other => Me().InGuild() && other.InGuild(), onTarget: true)
            .WithTooltip($"Between two masters at peace, each with over {GuildSystem.WarPrice} gold in the treasury.");

        // A function, so that each action asks for the local player of that moment.
        Player Me() => ui.client.world.localPlayer!;
    }
}
