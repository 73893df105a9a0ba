/*
 * Holds one day's items and gold; a VIP's gold grows by half, rounded down, so 5 becomes 7.
 */
namespace Kesh.Game;

/// <summary>The reward of one day.</summary>
public sealed class Rewards
{
    public ScriptableItemAndAmount[] items { get; init; } = [];
    public long gold { get; init; }

    public IEnumerable<ItemSlot> stacks => items.Where(entry => entry.item is not null).Select(entry => entry.ToSlot());

    public long GoldFor(Player player) => player.IsVip() ? gold.Plus(gold / 2) : gold;
}
