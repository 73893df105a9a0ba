namespace Kesh.Game;

/// <summary>Asks for a number of one item, as good as new, and takes them when it is handed in.</summary>
public abstract class DeliveryQuest : ScriptableQuest
{
    public ScriptableItem? gatherItem { get; init; }
    public int gatherAmount { get; init; }

    public override bool IsFulfilled(Player player, Quest quest) =>
        gatherItem is not null && Count(player, new Item(gatherItem)) >= gatherAmount;

    public override void OnCompleted(Player player, Quest quest)
    {
        if (gatherItem is not null) Take(player, new Item(gatherItem));
    }

    public override string ToolTip(Player player, Quest quest)
    {
        string text = base.ToolTip(player, quest).Fill("{GATHERAMOUNT}", gatherAmount);
        return gatherItem is null ? text : text
            .Replace("{GATHERITEM}", gatherItem.name)
            .Fill("{GATHERED}", Math.Min(player.InventoryCount(new Item(gatherItem)), gatherAmount));
    }

    protected virtual int Count(Player player, Item item) => player.InventoryCount(item);

    protected virtual void Take(Player player, Item item) => player.InventoryRemove(item, gatherAmount);

    protected override void Validate(Action<string> complain)
    {
        base.Validate(complain);
        if (gatherAmount < 1) complain("gatherAmount must be at least 1");
    }
}

public sealed class GatherQuest : DeliveryQuest
{
    /// <summary>A pet's item counts however the pet has grown.</summary>
    public bool EvolvePet { get; init; }

    protected override int Count(Player player, Item item) =>
        EvolvePet ? player.InventoryCountName(item) : base.Count(player, item);

    protected override void Take(Player player, Item item)
    {
        if (!EvolvePet)
        {
            base.Take(player, item);
            return;
        }
        player.InventoryRemoveName(item, gatherAmount);
        player.DismissCompanionsWithoutItem();
    }
}

/// <summary>The offering for an element. Which one it is for is the quest's reward.</summary>
public sealed class ElementQuest : DeliveryQuest;
