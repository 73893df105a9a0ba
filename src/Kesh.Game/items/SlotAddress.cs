namespace Kesh.Game;

/// <summary>
/// One slot of an inventory, equipment or storage, and the three ways in which items move between two of them. The
/// index comes straight from a client: a move from or to a slot that does not exist, or onto itself, does nothing.
/// </summary>
public readonly record struct SlotAddress(SyncListItemSlot slots, int index)
{
    public bool Exists => slots.HasIndex(index);

    /// <summary>A slot that does not exist reads as empty.</summary>
    public ItemSlot content
    {
        get => Exists ? slots[index] : default;
        private set => slots[index] = value;
    }

    public bool CanMergeInto(SlotAddress to) => CanReach(to) && content.amount > 0 && to.content.Holds(content.item);

    /// <summary>Only one slot may name a creature, so a stack whose creature is out stays together.</summary>
    public bool CanSplitInto(SlotAddress to) =>
        CanReach(to) && content is { amount: >= 2, item.IsSummoned: false } && to.content.amount == 0;

    internal void SwapWith(SlotAddress other)
    {
        if (CanReach(other)) (content, other.content) = (other.content, content);
    }

    /// <summary>What does not fit stays behind.</summary>
    internal void MergeInto(SlotAddress to)
    {
        if (!CanMergeInto(to)) return;
        (ItemSlot source, ItemSlot target) = (content, to.content);
        source.DecreaseAmount(target.IncreaseAmount(source.amount));
        (content, to.content) = (source, target);
    }

    internal void SplitInto(SlotAddress to, int amount)
    {
        if (!CanSplitInto(to)) return;
        ItemSlot source = content;
        int moved = source.DecreaseAmount(amount);
        (content, to.content) = (source, source with { amount = moved });
    }

    /// <summary>Takes pieces out of the game.</summary>
    internal void UseUp(int amount)
    {
        if (!Exists) return;
        ItemSlot rest = content;
        rest.DecreaseAmount(amount);
        content = rest;
    }

    bool CanReach(SlotAddress other) => Exists && other.Exists && this != other;
}

public static class SlotAddresses
{
    public static SlotAddress At(this SyncListItemSlot slots, int index) => new(slots, index);
}
