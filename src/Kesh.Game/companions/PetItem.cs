/*
 * Summons the creature kept in the item, but only while the player has no pet out, so a second use
 * does not dismiss it.
 */
namespace Kesh.Game;

public sealed class PetItem : SummonableItem
{
    public override bool CanUse(Player player, int inventoryIndex) =>
        base.CanUse(player, inventoryIndex) && player.activePet is null;

    public override void Use(Player player, int inventoryIndex)
    {
        base.Use(player, inventoryIndex);
        // Level is assigned before experience, because experienceMax is worked out from the level.
        player.activePet = Summon<Pet>(player, inventoryIndex,
            (pet, item) => (pet.level, pet.experience) = (item.summonedLevel, item.summonedExperience));
    }

    protected override void Validate(Action<string> complain)
    {
        base.Validate(complain);
        if (summonPrefab is not PetTemplate) complain("summonPrefab must be a pet");
    }
}
