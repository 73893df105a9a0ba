/*
 * Adds the staff panel with its shortcut, and the game master's actions on the target window. Each
 * action passes through Offer, which shows it only to game masters, and sends its order through
 * Against once a dialog has been confirmed.
 */
namespace Kesh;

static partial class Features
{
    static void AddAdmin(Interface ui)
    {
        Player? Me() => ui.client.world.localPlayer;

        // The server acts on its own idea of the target, which lags behind the frame during a cast.
        void Against(Player other, Action<Player> order)
        {
            // Checked when the dialog is confirmed, not when it opens: if the target has changed
            // meanwhile, nothing is sent.
            if (Me() is { } me && me.target == other) order(me);
        }

        void Offer(string caption, Action<Player> ask) =>
            ui.Get<UITarget>().AddAction(caption, ask, visible: _ => Me()!.IsGameMaster, onTarget: true);

        void OfferPunishment(string caption, string verb, Action<Player> order) => Offer(caption, other =>
            ui.confirmation.Show(
                $"Do you really want to {verb} <b>{Markup.Literal(other.name)}</b>?", () => Against(other, order)));

        // The inspection window is made first because the panel opens and hides it.
        UISeePlayers panel = ui.Add(new UISeePlayers(ui.Add(new UIInspection())));
        ui.Get<UIShortcuts>().Offer("staff", "Staff", panel, () => Me()!.IsStaff);

        UICoinGift gift = ui.Add(new UICoinGift());
        Offer("Give Coins", other => gift.Show(
            $"Give coins to <b>{Markup.Literal(other.name)} </b>?",
            amount => Against(other, me => me.Send.CmdGiveCoin(amount))));
        OfferPunishment("Jail", "JAIL", me => me.Send.CmdApplyJail());
        OfferPunishment("Ban", "DELETE", me => me.Send.CmdApplyBan());
    }
}
