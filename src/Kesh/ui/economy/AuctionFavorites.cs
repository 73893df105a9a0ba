/*
 * Lists the player's favourite names, each with a button to search for it and one to remove it.
 * The search itself is handed to the auction window, which also sets the pause between two name
 * searches.
 */
namespace Kesh;

/// <summary>The names that the player searches for often.</summary>
public sealed class AuctionFavorites(AuctionHelper house)
    : AuctionWindow("Favourites", new Placement(Anchor.Centre, x: 356))
{
    protected override Widget Build() => Column(
        Label("The plus beside a lot adds its item to this list.").Small().Muted().Wrapped(),
        Inset(Scroll(240, Rows(() => auction.favorites.Count, Favorite)))).Wide(230);

    /// <summary>
    /// The row keeps its index and not the name, so after a removal it shows and searches whatever
    /// name has moved into its place.
    /// </summary>
    Widget Favorite(int i) => Row(
        Choice(Label(() => auction.favorites[i], Markup.Literal).Small().Wrapped(), () => false, () => Search(i)).Grow()
            .EnabledWhen(() => house.CanSearchByName).Named("search"),
        SmallIconButton("minus", "Remove", () => auction.Send.CmdAuctionRemoveFavorite(i)).Centred())
        .Named($"favourite {i}");

    void Search(int i)
    {
        PlaySoundButtonClick();
        house.SearchByName(auction.favorites[i]);
    }
}
