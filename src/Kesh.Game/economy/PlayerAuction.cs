namespace Kesh.Game;

/// <summary>A player's dealings with the auction house. Its lists only show what the database holds.</summary>
public sealed partial class PlayerAuction : NetworkBehaviourNonAlloc
{
    public const int maxFavorites = 30;

    [Synced] public SyncListAuction myItems { get; } = new();

    /// <summary>What the last search found.</summary>
    [Synced] public SyncListAuction allItems { get; } = new();

    /// <summary>Names of items to search for.</summary>
    [Synced] public SyncListString favorites { get; } = new();

    public Player player { get; private set; } = null!;

    /// <summary>On the client: the slot of the inventory that is about to be listed, or -1.</summary>
    public int registrationIndex { get; set; } = -1;

    public override bool ownerOnly => true;

    /// <summary>The version of <see cref="favorites"/> that the file holds.</summary>
    internal int? savedFavoritesVersion { get; set; }

    // A lot changes hands in the file and the purse, never in the world, so walking beside the auctioneer will do.
    bool IsAtAuctioneer => player.IsBesideNpc(npc => npc.auction);

    AuctionSettings settings => world.settings.auction;

    Database database => world.database;

    public bool CanList(int inventoryIndex) => player.inventory.HasIndex(inventoryIndex)
        && player.inventory[inventoryIndex] is { amount: > 0, item: { data.auction: true, IsSummoned: false } };

    public bool CanAddFavorite(string itemName) =>
        favorites.Count < maxFavorites && world.content.Find<ScriptableItem>(itemName) is not null;

    public void OnDragAndDrop_InventorySlot_AuctionSlot(int from)
    {
        if (CanList(from)) registrationIndex = from;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        player = sceneObject.Get<Player>()!;
    }

    [Command]
    void CmdLoadAuction()
    {
        if (!IsAtAuctioneer) return;
        ChargeForScan();
        ReloadMyItems();
    }

    [Command]
    void CmdAuctionAddFavorite(string itemname)
    {
        if (IsAtAuctioneer && CanAddFavorite(itemname)) favorites.Add(itemname);
    }

    [Command]
    void CmdAuctionRemoveFavorite(int index)
    {
        if (IsAtAuctioneer && favorites.HasIndex(index)) favorites.RemoveAt(index);
    }

    void ReloadMyItems() => WhenWritten(() => database.CharacterLoadAuction(player));

    /// <summary>
    /// Reads through the file's door for this player, who waits meanwhile and may have left by then. A file that cannot
    /// be read leaves a list out of date, which is no reason to drop the player: the door counts the refusal.
    /// </summary>
    void WhenWritten(Action read) => database.WhenWritten(() =>
    {
        if (!destroyed) read();
    }, connectionToClient, "reading the auctions");

    void ChargeForScan()
    {
        const int leastTicks = 3, lotsPerTick = 5000;
        connectionToClient?.Throttle(leastTicks);
        WhenWritten(() => connectionToClient?.Throttle(database.LotsEverListed() / lotsPerTick));
    }
}
