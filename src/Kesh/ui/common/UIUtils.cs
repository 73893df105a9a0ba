using Myra.Graphics2D.UI;

namespace Kesh;

public static class UIUtils
{
    /// <summary>Adds or removes children at the end until there are so many. The others stay as they are.</summary>
    public static void BalancePrefabs(Func<int, Widget> template, int amount, Container parent)
    {
        while (parent.Widgets.Count < amount) parent.Widgets.Add(template(parent.Widgets.Count));
        while (parent.Widgets.Count > Math.Max(amount, 0)) parent.Widgets.RemoveAt(parent.Widgets.Count - 1);
    }

    /// <summary>Keeps one child for each index below the count. It is made once and reads its entry by index.</summary>
    public static T Balanced<T>(this T parent, Func<int> count, Func<int, Widget> template) where T : Container =>
        parent.EachFrame(_ => BalancePrefabs(template, count(), parent));
}
