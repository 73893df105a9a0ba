/*
 * Opens by itself while the local player is dead, and offers a button to respawn. Pressing it
 * sends the command and then, unless the player is a VIP, calls for the advertisement.
 */
namespace Kesh;

public sealed class UIRespawn(Adscript ad) : PlayerWindow("You died", new Placement(Anchor.Centre, y: 110))
{
    protected override bool MayShow => world.localPlayer is { IsAlive: false };

    protected override bool OpensItself => true;

    protected override Widget Build() => Column(
        Label(() => player.IsJail() ? "jail" : "the nearest village",
            place => $"You will wake in {place}, with half your health.").Wrapped().TextCentred(),
        Button("Respawn", Respawn).Primary()).Spaced(10).Wide(240);

    void Respawn()
    {
        player.Send.CmdRespawn();
        if (!player.IsVip()) ad.GameOver();
    }
}
