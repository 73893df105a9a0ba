namespace Kesh;

public partial class Builder
{
    public Stack Gold(Func<Int128> sum) => Gold(Label(sum, amount => $"{amount}"));

    public Stack Gold(TextLabel sum) => Money(TownLayout.goldIcon, sum.Coloured(Theme.gold));

    /// <summary>A sum behind the icon of its currency.</summary>
    public Stack Money(string icon, TextLabel sum) => Row(SmallIcon(icon), sum.Centred()).Spaced(4);
}
