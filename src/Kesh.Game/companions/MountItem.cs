/*
 * While a mount is out, CanUse admits only the item that summoned it, so Use can destroy the
 * active mount without checking whose it is.
 */
namespace Kesh.Game;

/// <summary>One use mounts, the next dismounts.</summary>
public sealed class MountItem : SummonableItem
{
    public override bool CanUse(Player player, int inventoryIndex) => base.CanUse(player, inventoryIndex)
        && (player.activeMount is not { } mount || player.inventory[inventoryIndex].item.summoned.Is(mount));

    public override void Use(Player player, int inventoryIndex)
    {
        base.Use(player, inventoryIndex);
        // Its OnDestroyed writes health and level back into the item, ready for the next summons.
        if (player.activeMount is { } mount) mount.sceneObject.Destroy();
        else player.activeMount = Summon<Mount>(player, inventoryIndex);
    }

    protected override void Validate(Action<string> complain)
    {
        base.Validate(complain);
        if (summonPrefab is not MountTemplate) complain("summonPrefab must be a mount");
    }
}
