namespace Kesh;

public sealed class UIRespawn(Adscript ad) : PlayerWindow("You died", new Placement(Anchor.Centre, y: 110))
{
    protected override bool MayShow => world.localPlayer is { IsAlive: false };

    protected override bool OpensItself => true;

    protected override Widget Build() => Column(
        Label("You will wake in the nearest village, with half your health.").Wrapped().TextCentred(),
        Button("Respawn", Respawn).Primary()).Spaced(10).Wide(240);

    void Respawn()
    {
        player.Send.CmdRespawn();
        if (!player.IsVip()) ad.GameOver();
    }
}
