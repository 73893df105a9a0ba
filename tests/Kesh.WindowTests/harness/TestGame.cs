namespace Kesh.WindowTests;

/// <summary>The real window as one client of a test realm with the shipped content. A frame is one tick.</summary>
sealed class TestGame(TestWindow window, TestRealm realm, TestClient me, ClientStage stage)
{
    public TestWindow window { get; } = window;
    public TestRealm realm { get; } = realm;
    public ClientStage stage { get; } = stage;

    /// <summary>The client in the window.</summary>
    public TestClient me { get; } = me;

    /// <summary>Where to click for a point of the world.</summary>
    public Point PixelOf(Vector2 point) =>
        new((int)stage.view.camera.ToScreen(point).X, (int)stage.view.camera.ToScreen(point).Y);

    /// <param name="entity">The window's own copy.</param>
    public Point PixelOf(Entity entity) => PixelOf(stage.OutlineOf(entity).center);

    /// <summary>Steps up to that townsperson and opens the dialogue.</summary>
    public void TalkTo(string name)
    {
        Vector2 home = realm.content.features.First(feature => feature.name == name).position;
        me.OnServer.Warp(home + new Vector2(1.2f, 0));
        realm.Run(1.5);
        me.Target(realm.server.EntitiesInCircle(home, 1).First(entity => entity.name == name));
        window.ui.Get<UINpcDialogue>().Show();
        window.Step();
    }

    /// <summary>Starts at the login screen.</summary>
    /// <param name="hosting">The window runs the server as well, as after pressing Host.</param>
    public static void Run(Action<TestGame> test, double roundTrip = 0, Settings? settings = null,
        bool hosting = false)
    {
        using var realm = new TestRealm(settings, TestContent.shipped, roundTrip, start: !hosting);
        TestClient me = hosting ? realm.Host() : realm.NewClient();
        var preferences = new Preferences(realm.dataFolder, realm.log);
        TestWindow.Run(host => new ClientStage(host, me.world, preferences), (window, stage) =>
        {
            me.Tick = window.host.UpdateFrame;
            window.Advance = _ => realm.Step();
            test(new TestGame(window, realm, me, stage));
        });
    }

    /// <summary>Starts in the world, with a new character.</summary>
    public static void Play(Action<TestGame> test, string name = "Ann", string? className = null, double roundTrip = 0,
        bool hosting = false)
    {
        Run(game =>
        {
            if (hosting) game.realm.JoinAsHost(name);
            else game.realm.Join(name, className: className, client: game.me);
            game.stage.ui.Get<UITutorial>().Hide();
            test(game);
        }, roundTrip, hosting: hosting);
    }
}
