namespace Kesh.Game;

public sealed partial class Player
{
    /// <summary>Where its pet stands.</summary>
    public Vector2 petDestination => position - new Vector2(collider.bounds.size.X, 0);

    /// <summary>Where its clones gather.</summary>
    public Vector2 CloneDestination => petDestination;

    public bool CanUnsummonPet() =>
        state is State.idle or State.moving && activePet is { state: State.idle or State.moving };

    /// <summary>Not while the corpse lies there: its vanishing would write the death into the item again.</summary>
    public bool CanRevive(int index) => inventory.HasIndex(index)
        && inventory[index] is { amount: > 0, item: { summonedHealth: 0, IsSummoned: false } item }
        && item.data is SummonableItem data && gold >= data.revivePrice;

    public override void OnAggro(Entity entity)
    {
        if (activePet is { defendOwner: true } pet) pet.OnAggro(entity);
    }

    /// <summary>Brings the items of the creatures that are out up to date.</summary>
    internal void SyncCompanionsToItems()
    {
        activePet?.SyncToOwnerItem();
        activeMount?.SyncToOwnerItem();
    }

    /// <summary>A creature goes with its item, or it would stay on with nothing to return to.</summary>
    internal void DismissCompanionsWithoutItem()
    {
        foreach (Summonable? creature in (ReadOnlySpan<Summonable?>)[activePet, activeMount])
            if (creature?.GetOwnerItemIndex() == -1) creature.sceneObject.Destroy();
    }

    void RewardPet(Monster monster)
    {
        if (activePet is not { } pet) return;
        long reward = BalanceExpReward(monster.template.rewardExperience, pet.level, monster.level);
        pet.experience = pet.experience.Plus(reward);
    }

    [Command]
    void CmdPetUnsummon()
    {
        if (CanUnsummonPet()) activePet!.sceneObject.Destroy();
    }

    [Command]
    void CmdNpcReviveSummonable(int index)
    {
        if (!IsAtNpc(npc => npc.offersSummonableRevive) || !CanRevive(index)) return;
        ItemSlot slot = inventory[index];
        var data = (SummonableItem)slot.item.data;
        gold -= data.revivePrice;
        inventory[index] = slot with { item = slot.item with { summonedHealth = data.summonPrefab.startingHealth } };
    }
}
