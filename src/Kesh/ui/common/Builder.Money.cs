namespace Kesh;

public partial class Builder
{
    /// <summary>A sum of gold behind its icon.</summary>
    public Stack Gold(Func<Int128> sum) => Row(
        SmallIcon(TownLayout.goldIcon),
        Label(sum, amount => $"{amount}").Coloured(Theme.gold).Centred()).Spaced(4);
}
