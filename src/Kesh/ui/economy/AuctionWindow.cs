namespace Kesh;

/// <summary>What the windows of the auction house have in common.</summary>
public abstract class AuctionWindow(string title, Placement placement) : NpcWindow(title, placement)
{
    protected AuctionSettings settings => world.settings.auction;

    protected PlayerAuction auction => player.auction;

    // Not the network time: that starts afresh with every server, and a wait would outlast the change.
    protected double now => world.clock.time;

    public void PlaySoundOpenPanel() => Play("sounds/auction-open.wav");

    public void PlaySoundButtonClick() => Play("sounds/click.wav");

    public void PlaySoundFailed() => Play("sounds/error.wav");

    public void PlaySoundNewEvent() => Play("sounds/auction-sold.wav");

    protected override bool IsOfferedBy(NpcTemplate npc) => npc.auction;

    protected void Play(string sound)
    {
        if (settings is { useSounds: true, useMenuAddon: false }) ui.host.sounds.Play(sound);
    }

    protected void Ask(string question, Action act) =>
        ui.confirmation.Show(question, () =>
        {
            if (MayShow) act();
        });

    protected Stack Price(Func<long> sum) => Gold(Number(sum));
}
