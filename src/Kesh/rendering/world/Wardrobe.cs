namespace Kesh;

/// <summary>Which sheets make up an entity's picture.</summary>
public static class Wardrobe
{
    const string outfit = "Outfit";

    static readonly string[] fromSkinOutwards =
        [outfit, "Legs", "Boots", "Armor", "Gloves", "Amulet", "Ring", "Hair", "Head", "Weapon"];

    /// <summary>Fills the list with the sheets to draw over each other, the body first.</summary>
    public static void Dress(Entity entity, List<Sprite> layers)
    {
        layers.Clear();
        if (entity.template.sprite is { } body) layers.Add(body);
        if (entity is not Player player) return;
        foreach (string category in fromSkinOutwards)
            if ((Worn(player, category) ?? (category == outfit ? player.template.BaseOutfit : null)) is { } layer)
                layers.Add(layer);
    }

    static Sprite? Worn(Player player, string category)
    {
        for (int i = 0; i < player.equipment.Count && i < player.equipmentInfo.Length; i++)
            if (player.equipmentInfo[i].requiredCategory.StartsWith(category, StringComparison.Ordinal)
                && player.equipment[i] is { amount: > 0, item.template.found: EquipmentItem { Animacao: { } sheet } })
                return sheet;
        return null;
    }
}
