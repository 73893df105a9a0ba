namespace Kesh;

/// <summary>Keeps menu buttons in a fixed order, whichever feature adds its button first.</summary>
/// <param name="order">The names of the icons. One that is not among them goes in front.</param>
sealed class MenuGrid(Table table, string[] order)
{
    readonly List<int> ranks = [];

    public Table table { get; } = table;

    public void Put(string icon, Widget button, Func<bool>? shownWhen = null)
    {
        int rank = Array.IndexOf(order, icon), place = ranks.Count(other => other <= rank);
        ranks.Insert(place, rank);
        table.Widgets.Insert(place, shownWhen is null ? button : button.ShownWhen(shownWhen));
    }
}
