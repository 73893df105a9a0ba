namespace Kesh.Tests;

static class Summoning
{
    /// <summary>Uses the item in that slot, once the wait after the last summons is over.</summary>
    public static void UseWhenReady(this TestRealm realm, TestClient client, int slot)
    {
        realm.RunUntil(client.OnServer.canUseThis);
        client.Do(player => player.Send.CmdUseInventoryItem(slot));
    }

    /// <summary>Gives the client an item and has it call the creature.</summary>
    public static T Summon<T>(this TestRealm realm, TestClient client, string item) where T : Summonable
    {
        realm.Give(client, item);
        int slot = client.OnServer.GetInventoryIndexByName(item);
        realm.UseWhenReady(client, slot);
        return Assert.IsType<T>(client.OnServer.inventory[slot].item.summoned.value);
    }
}
