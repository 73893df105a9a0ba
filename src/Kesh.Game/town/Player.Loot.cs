namespace Kesh.Game;

// Taking what a dead monster left.
public sealed partial class Player
{
    /// <summary>The targeted monster, while it is dead and the player stands next to it.</summary>
    public Monster? corpseInReach =>
        target is Monster { IsAlive: false } corpse && !corpse.IsHidden() && IsWithinReach(corpse) ? corpse : null;

    [Command]
    void CmdTakeLootGold()
    {
        if (!IsFreeToAct || corpseInReach is not { } corpse) return;
        List<Player> takers = party.shareGold && GetPartyMembersInProximity() is [_, _, ..] near ? near : [this];

        // Rounded up, so that nobody in a party goes empty-handed.
        long share = corpse.gold / takers.Count + Math.Sign(corpse.gold % takers.Count);
        if (!takers.TrueForAll(taker => taker.gold.HasRoomFor(share))) return;
        foreach (Player taker in takers) taker.gold += share;
        corpse.gold = 0;
    }

    [Command]
    void CmdTakeLootItem(int index)
    {
        if (!IsFreeToAct || corpseInReach is not { } corpse) return;
        ItemSlot loot = corpse.inventory.At(index).content;
        if (loot.amount > 0 && InventoryAdd(loot.item, loot.amount)) corpse.inventory[index] = loot with { amount = 0 };
    }
}
