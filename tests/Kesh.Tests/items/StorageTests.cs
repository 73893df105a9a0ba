/*
 * Checks the storage that characters of one account share, which is reached through a keeper. Each
 * test targets an npc first and then sends storage commands, since these work only with a suitable
 * npc in reach.
 */
namespace Kesh.Tests;

public class StorageTests
{
    [Fact]
    public void What_one_character_stores_another_of_the_account_finds()
    {
        using var realm = new TestRealm();
        TestClient ann = realm.JoinCarrying("6 Pebble, 9 Pebble, 1 Helmet");
        ann.Target(realm.Spawn<Npc>("Storeman", Vector2.UnitX));
        ann.Do(player =>
        {
            // The 6 pebbles go in and 4 of the 9 fill them up to 10, leaving 5. The splits make 5
            // and 5, then 3 and 2; the 2 join the 5 in the bag, which gives 7. The helmet ends in
            // the emptied slot 2.
            player.Send.CmdSwapInventoryStorage(0, 0);
            player.Send.CmdMergeInventoryStorage(1, 0);
            player.Send.CmdStorageSplit(0, 1);
            player.Send.CmdStorageSplit(1, 2);
            player.Send.CmdMergeStorageInventory(2, 1);
            player.Send.CmdSwapInventoryStorage(2, 3);
            player.Send.CmdSwapStorageStorage(3, 2);
        });
        Assert.Equal("-, 7 Pebble", ann.Player.inventory.Layout());

        ann.LogOut();
        Assert.Equal("5 Pebble, 3 Pebble, 1 Helmet", realm.Join("Anna", account: "Ann").Player.storage.Layout());
    }

    [Theory]
    [InlineData("Bystander", 1, "1 Pebble")]
    [InlineData("Storeman", 3, "1 Pebble")]
    [InlineData("Storeman", 1, "1 Pup Whistle")]
    public void Nothing_is_stored_away_from_a_keeper_or_while_its_creature_is_out(
        string npc, float distance, string carried)
    {
        using var realm = new TestRealm();
        TestClient ann = realm.JoinCarrying(carried);
        ann.Target(realm.Spawn<Npc>(npc, distance * Vector2.UnitX));
        ann.Do(player =>
        {
            // Calls out the pet in the whistle case; a pebble is not changed by being used.
            player.Send.CmdUseInventoryItem(0);
            player.Send.CmdSwapInventoryStorage(0, 0);
        });
        Assert.Equal((carried, ""), (ann.Player.inventory.Layout(), ann.Player.storage.Layout()));
    }
}
