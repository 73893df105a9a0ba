namespace Kesh.Tests;

static class Gestures
{
    /// <summary>Holds the input for one frame, and waits for the results to come back.</summary>
    public static void Input(this TestRealm realm, TestClient client, PlayerInput input)
    {
        client.screen.hands = input;
        realm.Step();
        client.screen.hands = default;
        realm.Settle();
    }

    public static void Tap(this TestRealm realm, TestClient client, Vector2 point) =>
        realm.Input(client, new PlayerInput { pointer = point, tapped = true });

    public static void Tap(this TestRealm realm, TestClient client, Entity entity) =>
        realm.Tap(client, entity.collider.bounds.center);
}
