/*
 * Shows a cell for each buff, which reads its buff by index through a delegate.
 */
namespace Kesh;

/// <summary>The player's buffs.</summary>
public sealed class UIBuffs() : PlayerPanel(new Placement(Anchor.TopLeft, y: 78))
{
    protected override Widget Build() => Row().Spaced(2)
        .Balanced(() => player.buffs.Count, index => BuffCell(() => player.buffs[index]).Named($"buff {index}"));
}
