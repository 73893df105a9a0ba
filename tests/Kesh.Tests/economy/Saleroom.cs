using SQLite;

namespace Kesh.Tests;

/// <summary>An auctioneer, with Ann who has ten pots to sell and Bob who has 1000 gold.</summary>
sealed class Saleroom : IDisposable
{
    Npc auctioneer;

    public Saleroom(AuctionSettings? terms = null)
    {
        realm = new TestRealm(new Settings { auction = terms ?? new AuctionSettings() });
        auctioneer = realm.Spawn<Npc>("Bazaar Keeper", Vector2.UnitX);
        (ann, bob) = (Enter("Ann", gold: 0), Enter("Bob", gold: 1000));
        ann.OnServer.StartVip();
        realm.Give(ann, "Clay Pot", 10);
        realm.server.AtTheFile(database => database.CharacterSaveMany([ann.OnServer, bob.OnServer], online: true));
    }

    public TestRealm realm { get; }
    public TestClient ann { get; }
    public TestClient bob { get; }

    /// <summary>What the two of them carry, and the state of every lot in the file.</summary>
    public string Ledger()
    {
        using SQLiteConnection file = realm.OpenDatabase();
        List<string> lots = file.QueryScalars<string>(
            "SELECT amount || iif(getMoney, ' paid', ifnull(' to ' || buyer, ' on offer')) FROM character_auction");
        return string.Join(" | ", [Carried(ann.OnServer), Carried(bob.OnServer), .. lots]);

        static string Carried(Player player) => $"{player.gold}g {player.inventory.Layout()}".Trim();
    }

    public TestClient Enter(string name, long gold)
    {
        TestClient client = realm.Join(name, gold, at: Vector2.Zero);
        client.Target(auctioneer);
        return client;
    }

    /// <summary>Whether each command is sent on a short walk to and fro beside the auctioneer.</summary>
    public bool onTheWay { get; init; }

    /// <summary>Sends a command, and waits until the sender is heard again.</summary>
    public void Do(TestClient client, Action<PlayerAuction> send)
    {
        client.OnServer.nextRiskyActionTime = 0;
        if (onTheWay)
        {
            client.Player.WalkTo(new Vector2(0, client.OnServer.position.Y > 0 ? -0.8f : 0.8f));
            realm.RunUntil(() => client.OnServer.state == State.moving);
        }
        send(client.Player.auction);
        realm.Run(0.6);
    }

    public void List(int amount = 5, int price = 300, int slot = 0) =>
        Do(ann, auction => auction.Send.CmdRegistrationNewItemOnAuction(slot, amount, price));

    public void Withdraw(TestClient client) => Do(client, auction => auction.Send.CmdAuctionUnregisterItem(1));

    public void Buy(TestClient client) => Do(client, auction => auction.Buy(1));

    public void Collect(int id = 1)
    {
        Do(ann, auction => auction.Send.CmdLoadAuction());
        Do(ann, auction => auction.Send.CmdAuctionGetGold(id, 0));
    }

    public void Crash()
    {
        realm.Restart(crash: true);
        auctioneer = realm.Spawn<Npc>("Bazaar Keeper", Vector2.UnitX);
        foreach (TestClient client in (TestClient[])[ann, bob])
        {
            client.ComeBack(client.account);
            client.Target(auctioneer);
        }
    }

    public void Dispose() => realm.Dispose();
}
