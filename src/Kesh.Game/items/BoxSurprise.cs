/*
 * Using the box rolls a rarity, picks evenly within that list, and uses up one box once the prize
 * is in the inventory.
 */
namespace Kesh.Game;

/// <summary>Turns into one item, drawn from four lists of rising rarity ("itens" are items).</summary>
public sealed class BoxSurprise : UsableItem
{
    public ScriptableItem[] CommonsItens { get; init; } = [];
    public ScriptableItem[] RareItens { get; init; } = [];
    public ScriptableItem[] UltraRare { get; init; } = [];
    public ScriptableItem[] Legendary { get; init; } = [];

    public override void Use(Player player, int inventoryIndex)
    {
        Random dice = player.world.random;
        // The upper bound is exclusive, so rolls of 1 to 100 give chances of 50, 40, 9 and 1
        // percent.
        ScriptableItem[] prizes = dice.Next(1, 101) switch
        {
            <= 50 => CommonsItens,
            <= 90 => RareItens,
            <= 99 => UltraRare,
            _ => Legendary,
        };
        // An empty list or a full inventory ends the use here, with the box kept.
        if (prizes.Length == 0 || !player.InventoryAdd(new Item(prizes[dice.Next(prizes.Length)]), 1)) return;
        base.Use(player, inventoryIndex);
        player.inventory.At(inventoryIndex).UseUp(1);
    }
}
