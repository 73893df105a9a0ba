namespace Kesh;

/// <summary>Shows the next daily reward, and claims it when it is due.</summary>
public sealed class DailyRewardsHelper() : PlayerWindow("Daily Reward", new Placement(Anchor.Centre, y: -30))
{
    /// <summary>A claim has been sent since the character entered the world ("opened").</summary>
    bool abriu;

    /// <summary>A reward was due when the character entered the world.</summary>
    bool chestOffered;

    ItemSlot[] stacks = [];

    // The chest makes way for the window while it is open, and comes back for a reward that is still to be claimed.
    public bool IsChestShown => chestOffered && !IsShown && world.localPlayer is { IsRewardDue: true };

    Rewards? reward => player.nextReward;

    public static bool CheckInventoryFreeSpace(Player player, int day) =>
        player.template.ListRewards.ElementAtOrDefault(day) is { } reward && player.InventoryCanAddAll(reward.stacks);

    public void AppearChest(bool shown) => chestOffered = shown;

    public void StartAfresh(Player entering)
    {
        abriu = false;
        AppearChest(entering.IsRewardDue);
    }

    public void AddReward(Player claimant)
    {
        if (abriu) return;
        abriu = CheckInventoryFreeSpace(claimant, claimant.numberOfReward);
        if (abriu) claimant.Send.CmdDayReceiced();
        else claimant.chat.AddMsgInfo("Inventory is full.");
    }

    protected override Widget Build() => Column(
        Label(() => (player.numberOfReward, player.HasClaimedToday, player.IsRewardDue), DayLine)
            .Bold().TextCentred().Named("day"),
        Inset(Column(
            Grid(7, () => stacks.Length, i => ItemCell(SlotKind.None, i, () => stacks[i])).Centred(),
            Gold(() => reward!.GoldFor(player)).Centred().Named("gold"))).ShownWhen(() => reward is not null),
        Label(Information).Coloured(() => player is { IsRewardDue: true, IsAlive: true } ? Theme.good : Theme.muted)
            .TextCentred().Named("info"),
        Button("Claim", () => AddReward(player)).Primary().Wide(120).Centred().ShownWhen(() => player.IsRewardDue)
            .EnabledWhen(() => player.IsAlive))
        .Wide(330).Bind(() => reward, (_, next) => stacks = [.. next?.stacks ?? []]);

    static string DayLine((int day, bool claimed, bool due) now) =>
        now.claimed ? $"Next reward day: {now.day} not Available!"
        : now.due ? $"Reward day: {now.day} Available!"
        : $"Day {now.day}";

    string Information() =>
        player.HasClaimedToday ? "You can't get this yet!"
        : player.IsRewardDue && !player.IsAlive ? "Respawn first to claim it."
        : player.IsRewardDue ? "You can get a reward"
        : "No more rewards, soon new ones will be created";
}
