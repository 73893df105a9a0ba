namespace Kesh.Game;

/// <summary>Holds one creature, which can therefore be stored, traded and revived like any item.</summary>
public abstract class SummonableItem : UsableItem
{
    const float waitBetweenSummons = 1;

    public required SummonableTemplate summonPrefab { get; init; }

    public long revivePrice { get; init; } = 10;

    /// <summary>Authored with the item, though a dead creature always waits in its item to be revived.</summary>
    public bool removeItemIfDied { get; init; }

    internal override int? newCreatureHealth => summonPrefab.startingHealth;

    public override bool CanUse(Player player, int inventoryIndex) =>
        base.CanUse(player, inventoryIndex) && player.state is State.idle or State.moving && player.canUseThis()
        && player.inventory[inventoryIndex].item is { summonedHealth: > 0 } item && player.level >= item.summonedLevel;

    public override void Use(Player player, int inventoryIndex)
    {
        base.Use(player, inventoryIndex);
        player.nextRiskyActionTime = player.now + waitBetweenSummons;
    }

    public override string ToolTip() => base.ToolTip().Fill("{REVIVEPRICE}", revivePrice);

    /// <param name="restore">Runs before the health is set, since the level decides how much fits.</param>
    protected T Summon<T>(Player player, int inventoryIndex, Action<T, Item>? restore = null) where T : Summonable
    {
        ItemSlot slot = player.inventory[inventoryIndex];
        var creature = (T)summonPrefab.Instantiate(player.world, player.position);
        creature.owner = player;
        restore?.Invoke(creature, slot.item);
        creature.health = slot.item.summonedHealth;
        player.world.server.Spawn(creature);
        player.inventory[inventoryIndex] = slot with { item = slot.item with { summoned = creature } };
        return creature;
    }

    protected override void Validate(Action<string> complain)
    {
        base.Validate(complain);
        if (maxStack > 1) complain("maxStack must be 1, since a slot keeps the state of one creature only");
        if (revivePrice < 0) complain("revivePrice cannot be negative");
    }
}
