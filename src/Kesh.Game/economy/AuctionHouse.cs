namespace Kesh.Game;

/// <summary>Attaches the auction house to a world, and lets the long searches of all its players take turns.</summary>
public sealed class AuctionHouse
{
    readonly World world;
    readonly Queue<PlayerAuction> searchers = [];

    internal AuctionHouse(World world)
    {
        this.world = world;
        DatabaseHooks hooks = world.hooks.database;
        hooks.Connect_ += database => database.Connect_Auction();
        hooks.CharacterLoad_ += (database, player) => database.CharacterLoad_AuctionFavorites(player);
        hooks.CharacterSave_ += (database, player) => database.CharacterSave_AuctionFavorites(player);
    }

    /// <summary>One page is read in each tick, however many players are waiting for theirs.</summary>
    internal void AwaitTurn(PlayerAuction searcher)
    {
        if (searchers.Contains(searcher)) return;
        searchers.Enqueue(searcher);
        if (searchers.Count == 1) world.timers.After(0, ServeNext);
    }

    void ServeNext()
    {
        PlayerAuction searcher = searchers.Dequeue();
        if (searchers.Count > 0) world.timers.After(0, ServeNext);
        if (!searcher.destroyed) searcher.ContinueSearch();
    }
}
