namespace Kesh;

/// <summary>The player's buffs, each over a line that shrinks as its time runs out.</summary>
public sealed class UIBuffs() : PlayerPanel(new Placement(Anchor.TopLeft, y: 78))
{
    protected override Widget Build() => Row().Spaced(2).Balanced(() => player.buffs.Count, BuffSlot);

    Widget BuffSlot(int index) => Column(
        Icon(() => player.buffs[index].image?.path),
        Bar(BarKind.Cast, () => TimeLeft(player.buffs[index])).High(8).With(bar => bar.MinWidth = 0))
        .Spaced(0).Named($"buff {index}").WithTooltip(() => player.buffs[index].ToolTip(world));

    double TimeLeft(Buff buff) => buff.buffTime > 0 ? buff.BuffTimeRemaining(world.now) / buff.buffTime : 0;
}
