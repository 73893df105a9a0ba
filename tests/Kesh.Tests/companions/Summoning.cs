namespace Kesh.Tests;

static class Summoning
{
    /// <summary>Uses the item in that slot, once the wait after the last summons is over.</summary>
    public static void UseWhenReady(this TestRealm realm, TestClient client, int slot)
    {
        realm.RunUntil(client.OnServer.canUseThis);
        var item = (UsableItem)client.OnServer.inventory[slot].item.data;
        if (item.CanUse(client.OnServer, slot)) item.Use(client.OnServer, slot);
        realm.Settle();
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
