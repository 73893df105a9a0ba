/*
 * Shows the player's class icon, name, health and mana, all read through delegates, so the panel
 * needs no Refresh of its own.
 */
namespace Kesh;

public sealed class UIHealthMana() : PlayerPanel(Anchor.TopLeft)
{
    protected override Widget Build() => Plate(Row(
        Icon(() => player.template.classIcon?.path),
        Column(
            Label(() => player.name, Markup.Literal).Bold().Coloured(Theme.gold),
            Bar(BarKind.Health, () => player.HealthPercent(), Share(() => (player.health, player.healthMax)))
                .Named("health"),
            Bar(BarKind.Mana, () => player.ManaPercent(), Share(() => (player.mana, player.manaMax)))
                .Named("mana"))
            .Spaced(2).With(column => column.MinWidth = 184)));

    /// <summary>
    /// Both numbers are read as one pair, so a change of the maximum alone also changes the text,
    /// as from "80 / 100" to "80 / 120".
    /// </summary>
    TextLabel Share(Func<(int value, int max)> read) => Label(read, share => $"{share.value} / {share.max}");
}
