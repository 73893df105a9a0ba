/*
 * Holds the two ways to search, by name and by category, and the waits that limit them. Each
 * search sends a command, and the lots found are read elsewhere from the auction's list. A name
 * search can also come from the favourites window. The last kind of search, the name field and the
 * level text are sent along with a purchase as well.
 */
namespace Kesh;

public sealed partial class AuctionHelper
{
    const float nameSearchWait = 1.5f;

    /// <summary>The kind of the last search. Its name goes to the server with a purchase.</summary>
    enum State { byName, byLeftPanel }

    /// <summary>
    /// Null until SearchPanel has run, so nothing may read it before the window is built.
    /// </summary>
    TextField nameField = null!;
    State searchState;
    /// <summary>
    /// A type of -1 means none chosen: category is then null, and the lists and buttons that need
    /// one are disabled.
    /// </summary>
    int type = -1, subType, level;
    bool categoryIsNew;
    double refreshTimeoutEnd, nameSearchTimeEnd;

    public bool CanSearchByName => nameSearchTimeEnd <= now;

    AuctionSettings.Strings? category => settings.ItemTypes.ElementAtOrDefault(type);

    /// <summary>
    /// Empty without a category, or when the index lies outside its levels.
    /// </summary>
    string levelText => category?.Level.ElementAtOrDefault(level) ?? "";

    public void SearchByName(string text)
    {
        // Checked here too, because Enter in the field arrives without passing the Find button.
        // After a search at 10.0 the next one is accepted from 11.5 on.
        if (!CanSearchByName) return;
        (searchState, categoryIsNew, nameSearchTimeEnd) = (State.byName, false, now + nameSearchWait);
        results.page = 0;
        auction.Send.CmdAuctionSearchItemsByName(text);
    }

    Widget SearchPanel()
    {
        string[] types = [.. settings.ItemTypes.Select(entry => entry.Type)];
        nameField = Field("Item name", PlayerAuction.maxSearchLength).OnSubmit(SearchByName).Named("item name");
        return Column(
            Heading("By name"),
            nameField,
            Button("Find", () => SearchByName(nameField.text)).Primary().EnabledWhen(() => CanSearchByName),
            Button("Favourites", () => ui.Get<AuctionFavorites>().Show()).ShownWhen(() => settings.useFavoritesSearch),
            Divider(),
            Heading("By category"),
            Dropdown(() => types, () => type, ChooseType, "Select item type").Named("type"),
            Dropdown(() => category?.SubType ?? [], () => subType, ChooseSubType, "Kind").Named("subtype")
                .EnabledWhen(() => category is not null),
            Dropdown(() => category?.Level ?? [], () => level, ChooseLevel, "Level").Named("level")
                .EnabledWhen(() => category is not null),
            Button("Search", () =>
            {
                (searchState, results.page) = (State.byLeftPanel, 0);
                // Refresh calls the same method directly, and so keeps the page and the kind of
                // search as they are.
                SearchByCategory();
            }).Primary().EnabledWhen(() => categoryIsNew),
            Button("Refresh", SearchByCategory).EnabledWhen(() => category is not null && refreshTimeoutEnd < now))
            .Wide(176);
    }

    /// <summary>
    /// Sub-types and levels belong to a type, so both indices go back to 0; old ones could point
    /// past the end of the new lists.
    /// </summary>
    void ChooseType(int chosen)
    {
        (type, level) = (chosen, 0);
        ChooseSubType(0);
    }

    void ChooseSubType(int chosen) => (subType, categoryIsNew) = (chosen, true);

    void ChooseLevel(int chosen) => (level, categoryIsNew) = (chosen, true);

    /// <summary>
    /// Needs a category. Clearing categoryIsNew disables Search until another choice is made, while
    /// Refresh comes back after the timeout.
    /// </summary>
    void SearchByCategory()
    {
        (categoryIsNew, refreshTimeoutEnd) = (false, now + settings.refreshTimeout);
        auction.Send.CmdAuctionSearchItemsByCategory(
            category!.Type, category.SubType.ElementAtOrDefault(subType) ?? "", levelText);
    }
}
