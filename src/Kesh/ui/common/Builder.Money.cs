/*
 * Builds rows that put a sum behind its currency's icon; the delegate overload of Gold formats its
 * text again only when the sum changes.
 */
namespace Kesh;

public partial class Builder
{
    protected const string goldIcon = "sprites/icons/items/gold.png";
    protected const int digitsOfAFortune = 19;

    public Stack Gold(Func<Int128> sum) => Gold(Label(sum, amount => $"{amount}"));

    public Stack Gold(TextLabel sum) => Money(goldIcon, sum.Coloured(Theme.gold));

    /// <summary>A sum behind the icon of its currency.</summary>
    public Stack Money(string icon, TextLabel sum) => Row(SmallIcon(icon), sum.Centred()).Spaced(4);
}
