namespace Kesh;

public partial class Builder
{
    /// <summary>A sum of gold behind its icon.</summary>
    public Stack Gold(Func<Int128> sum) => Row(
        Icon(TownLayout.goldIcon).Sized(16, 16),
        Label(sum, amount => $"{amount}").Coloured(Theme.gold).Centred()).Spaced(4);
}
