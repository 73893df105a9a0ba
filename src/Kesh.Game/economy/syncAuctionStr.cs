namespace Kesh.Game;

/// <summary>One lot of the auction house.</summary>
/// <param name="getMoney">The seller has collected the price.</param>
[Wire]
public readonly partial record struct syncAuctionStr(
    int id, string? owner, string? dateRegistration, string? buyer, string? dateBuy, bool getMoney,
    string? category, string? subcategory, int level, long price, ItemSlot itemslot)
{
    public bool IsSold => !string.IsNullOrEmpty(buyer);
}
