namespace Kesh;

/// <summary>One page of a sorted list of lots, so that ten thousand of them need no more widgets than ten.</summary>
sealed class LotPages(int lotsPerPage)
{
    public static readonly string[] orders =
        ["Lowest price", "Highest price", "Name, A to Z", "Name, Z to A", "Lowest level", "Highest level"];

    (SyncListAuction? lots, int version, int order, int page) source;

    /// <summary>An index of <see cref="orders"/>.</summary>
    public int order { get; set; }

    /// <summary>The page asked for. It is kept while a repeated search has not got that far yet.</summary>
    public int page { get; set; }

    public int pageCount { get; private set; } = 1;

    public int shownPage => Math.Min(page, pageCount - 1);

    public syncAuctionStr[] shown { get; private set; } = [];

    public void Update(SyncListAuction lots)
    {
        if (source == (lots, lots.version, order, page)) return;
        source = (lots, lots.version, order, page);
        pageCount = Math.Max((lots.Count + lotsPerPage - 1) / lotsPerPage, 1);
        shown = [.. Sorted(lots).Skip(shownPage * lotsPerPage).Take(lotsPerPage).Select(i => lots[i])];
    }

    // Indices are sorted because lots are large values to copy.
    IEnumerable<int> Sorted(SyncListAuction lots)
    {
        IEnumerable<int> By<T>(Func<int, T> key) => int.IsEvenInteger(order)
            ? Enumerable.Range(0, lots.Count).OrderBy(key)
            : Enumerable.Range(0, lots.Count).OrderByDescending(key);

        return (order / 2) switch
        {
            0 => By(i => lots[i].price),
            1 => By(i => UI_Item.NameOf(lots[i].itemslot)),
            _ => By(i => lots[i].level),
        };
    }
}
