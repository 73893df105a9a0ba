namespace Kesh.Game;

public abstract class SummonableTemplate : EntityTemplate
{
    /// <summary>Seconds for which a dead pet or mount lies there.</summary>
    public float deathTime { get; init; } = 2;

    /// <summary>What the creature of a new item has, and what a revival gives back.</summary>
    public int startingHealth => _healthMax.Get(level);

    public abstract override Summonable Instantiate(World world, Vector2 position);
}

/// <summary>A creature that belongs to a player. Between summons a pet or a mount lives on in its item.</summary>
public abstract partial class Summonable(SummonableTemplate template) : Entity(template)
{
    public new SummonableTemplate template => (SummonableTemplate)base.template;

    [Synced] public partial Player? owner { get; set; }

    /// <summary>It never sleeps, or it would miss its owner's leaving.</summary>
    public override bool IsWorthUpdating() => true;

    public int GetOwnerItemIndex()
    {
        if (owner is not { inventory: var slots }) return -1;
        for (int i = 0; i < slots.Count; i++)
            if (slots[i].amount > 0 && slots[i].item.summoned.Is(this)) return i;
        return -1;
    }

    public virtual ItemSlot SyncStateToItemSlot(ItemSlot slot) =>
        slot with { item = slot.item with { summonedHealth = health, summonedLevel = level } };

    public void SyncToOwnerItem()
    {
        if (RequireServer() && GetOwnerItemIndex() is >= 0 and int index)
            owner!.inventory[index] = SyncStateToItemSlot(owner.inventory[index]);
    }

    protected override bool AcceptsCommandsFrom(NetworkConnection sender) => sender == owner?.connectionToClient;
}
