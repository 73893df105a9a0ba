/*
 * Lets a player claim one reward a day in list order, numberOfReward being the index of the next
 * one.
 */
namespace Kesh.Game;

public sealed partial class Player
{
    /// <summary>Null once all of them have been claimed.</summary>
    public Rewards? nextReward => template.ListRewards.ElementAtOrDefault(numberOfReward);

    public bool HasClaimedToday => lastDay == DayToday;

    public bool IsRewardDue => !HasClaimedToday && nextReward is not null;

    /// <summary>Claims the reward of the day.</summary>
    [Command]
    void CmdDayReceiced()
    {
        if (!IsAlive || HasClaimedToday || nextReward is not { } reward) return;
        // Room for the stacks and the gold is checked before anything is given, so a refused claim
        // changes nothing and can be repeated.
        if (!InventoryCanAddAll(reward.stacks) || !gold.HasRoomFor(reward.GoldFor(this))) return;
        gold += reward.GoldFor(this);
        foreach (ItemSlot stack in reward.stacks) AddSlotToInventory(stack);
        (lastDay, numberOfReward) = (DayToday, numberOfReward + 1);
    }
}
