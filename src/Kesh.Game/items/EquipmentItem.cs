namespace Kesh.Game;

/// <summary>One of a class's equipment slots.</summary>
/// <param name="requiredCategory">What the category of an item has to start with to fit.</param>
public sealed record EquipmentInfo(string requiredCategory, ScriptableItemAndAmount defaultItem = default);

/// <summary>Something to wear. Its bonuses count while it is worn.</summary>
public class EquipmentItem : UsableItem
{
    public required string category { get; init; }
    public int healthBonus { get; init; }
    public int manaBonus { get; init; }
    public int healthRecBonus { get; init; }
    public int manaRecBonus { get; init; }
    public int damageBonus { get; init; }
    public int defenseBonus { get; init; }
    public float speedBonus { get; init; }

    /// <summary>Adds to the ability.</summary>
    public int IntBonus { get; init; }

    public float blockChanceBonus { get; init; }
    public float criticalChanceBonus { get; init; }

    /// <summary>The sheet that is drawn over the wearer's ("animation").</summary>
    public Sprite? Animacao { get; init; }

    public bool Fits(string requiredCategory) =>
        requiredCategory != "" && category.StartsWith(requiredCategory, StringComparison.Ordinal);

    public bool CanEquip(Player player, int inventoryIndex, int equipmentIndex) =>
        base.CanUse(player, inventoryIndex) && Fits(player.equipmentInfo[equipmentIndex].requiredCategory);

    /// <summary>The first slot that takes it, occupied or not; -1 when none does.</summary>
    public int FindEquipableSlotFor(Player player, int inventoryIndex)
    {
        for (int i = 0; i < player.equipment.Count; i++)
            if (CanEquip(player, inventoryIndex, i)) return i;
        return -1;
    }

    public override bool CanUse(Player player, int inventoryIndex) =>
        FindEquipableSlotFor(player, inventoryIndex) != -1;

    public override void Use(Player player, int inventoryIndex)
    {
        player.SwapInventoryEquip(inventoryIndex, FindEquipableSlotFor(player, inventoryIndex));
        base.Use(player, inventoryIndex);
    }

    public override string ToolTip() => base.ToolTip()
        .Replace("{CATEGORY}", category)
        .Fill("{DAMAGEBONUS}", damageBonus)
        .Fill("{DEFENSEBONUS}", defenseBonus)
        .Fill("{HEALTHBONUS}", healthBonus)
        .Fill("{MANABONUS}", manaBonus)
        .Fill("{HEALTHREGENBONUS}", healthRecBonus)
        .Fill("{MANAREGENBONUS}", manaRecBonus)
        .Fill("{SPEEDBONUS}", speedBonus, "G7")
        .Fill("{INTBONUS}", IntBonus)
        .FillPercent("{BLOCKCHANCEBONUS}", blockChanceBonus)
        .FillPercent("{CRITICALCHANCEBONUS}", criticalChanceBonus);
}
