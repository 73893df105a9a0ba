namespace Kesh;

public partial class Builder
{
    /// <summary>A slot of one of the player's own lists, with the cooldown of what it holds.</summary>
    protected UniversalSlot BelongingCell(SlotKind kind, int index, Func<SyncListItemSlot> slots) =>
        ItemCell(kind, index, () => slots()[index], slot => ShowCooldown(slot, slots()[index]));

    protected void ShowCooldown(UniversalSlot slot, ItemSlot stack)
    {
        if (stack is not { amount: > 0, item.data: UsableItem usable }) return;
        slot.cooldownTime = usable.cooldown;
        slot.cooldownRemainingTime = player.GetItemCooldown(usable.cooldownCategory);
    }

    protected Widget CarriedGold() => Row(
        Icon(goldIcon).Centred(),
        Label(() => player.gold, gold => $"{gold}").Bold().Coloured(Theme.gold).Centred().Named("gold"))
        .WithTooltip("The gold you carry");
}
