/*
 * Builds the stack of sprites for an entity from its template and equipment. Dress refills the
 * caller's list, starting with the template's own sprite, and only a PlayerTemplate gets clothing
 * on top. Worn looks up the sheet for each category in turn.
 */
namespace Kesh;

/// <summary>Which sheets make up an entity's picture.</summary>
public static class Wardrobe
{
    const string outfit = "Outfit";

    /// <summary>
    /// The order is the drawing order: a later category covers an earlier one. Only the outfit has
    /// a fallback when nothing is worn.
    /// </summary>
    static readonly string[] fromSkinOutwards =
        [outfit, "Legs", "Boots", "Armor", "Gloves", "Amulet", "Ring", "Hair", "Head", "Weapon"];

    /// <summary>Fills the list with the sheets to draw over each other, the body first.</summary>
    public static void Dress(Entity entity, List<Sprite> layers) => Dress(entity.template, entity.equipment, layers);

    public static void Dress(EntityTemplate template, IReadOnlyList<ItemSlot> equipment, List<Sprite> layers)
    {
        layers.Clear();
        if (template.sprite is { } body) layers.Add(body);
        if (template is not PlayerTemplate wearer) return;
        foreach (string category in fromSkinOutwards)
            if ((Worn(wearer, equipment, category) ?? (category == outfit ? wearer.BaseOutfit : null)) is { } layer)
                layers.Add(layer);
    }

    /// <summary>
    /// Slot i of the equipment is described by equipmentInfo[i], so the loop stops at the shorter
    /// of the two. Empty slots and items without a sheet are passed over, and the first match wins.
    /// </summary>
    static Sprite? Worn(PlayerTemplate wearer, IReadOnlyList<ItemSlot> equipment, string category)
    {
        for (int i = 0; i < equipment.Count && i < wearer.equipmentInfo.Length; i++)
            if (wearer.equipmentInfo[i].requiredCategory.StartsWith(category, StringComparison.Ordinal)
                && equipment[i] is { amount: > 0, item.template.found: EquipmentItem { Animacao: { } sheet } })
                return sheet;
        return null;
    }
}
