namespace Kesh.WindowTests;

public class MinimapTests
{
    // The quests send the player to the villages by these names; the land around them is Kesh.
    [Fact]
    public void The_minimap_names_the_village_the_player_is_in_and_the_land() => TestGame.Play(game =>
    {
        (TestWindow window, TestRealm realm) = (game.window, game.realm);
        foreach ((string place, string? village) in new[]
        {
            ("Hearthstead", "Hearthstead"), ("Old Mill", null), ("Tidewatch", "Tidewatch"),
        })
        {
            game.me.OnServer.Warp(realm.content.PositionOf(place)!.Value);
            realm.Run(1.5);
            window.Step();
            Assert.Equal(village, window.Sees("UIMinimap/village") ? window.TextOf("UIMinimap/village") : null);
            Assert.Equal("Kesh", window.TextOf("UIMinimap/sceneText"));
        }
        window.Look("minimap-village");
    });
}
