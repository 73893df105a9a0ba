using System.Diagnostics.Metrics;
using Myra;

namespace Kesh.Load;

/// <summary>
/// The person at the real client, inside whose process it acts once a frame: logs in as the first veteran, opens four
/// windows, walks in a small circle so that the picture scrolls, and counts what is to be seen.
/// </summary>
static class Onlooker
{
    public static readonly Histogram<double> characters = Timings.meter.CreateHistogram<double>("load.characters");
    public static readonly Histogram<double> windows = Timings.meter.CreateHistogram<double>("load.windows");

    public static void Act()
    {
        var stage = (ClientStage)((GameHost)MyraEnvironment.Game).stage;
        NetworkManagerKesh manager = stage.world.manager;
        if (stage.world.localPlayer is { } me) Watch(stage, me);
        else if (!manager.isNetworkActive)
        {
            (manager.authenticator.loginAccount, manager.authenticator.loginPassword) =
                (Veterans.NameOf(0), Bot.password);
            manager.StartClient(stage.world.settings.serverList[0]);
        }
        else if (manager.previews.Count > 0)
        {
            manager.selection = 0;
            manager.PlaySelectedCharacter();
        }
    }

    static void Watch(ClientStage stage, Player me)
    {
        Interface ui = stage.ui;
        UIPanel[] wanted =
            [ui.Get<UIInventory>(), ui.Get<UIEquipment>(), ui.Get<UICrafting>(), ui.Get<UICharacterInfo>()];
        windows.Record(wanted.Count(window => window.IsShown));
        foreach (UIPanel window in wanted.Where(window => !window.IsShown)) window.Show();
        if (ui.Get<UITutorial>().IsShown) ui.Get<UITutorial>().Hide();

        (double sine, double cosine) = Math.SinCos(2 * stage.world.clock.time);
        me.Direction = new Vector2((float)cosine, (float)sine) / 2;
        Bounds view = stage.view.camera.view;
        characters.Record(stage.world.onlinePlayers.Values.Count(player => view.Contains(player.position)));
    }
}
