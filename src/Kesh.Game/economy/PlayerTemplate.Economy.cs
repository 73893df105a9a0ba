namespace Kesh.Game;

// What the item mall sells and what the days bring. The server and the windows both read it from here.
public sealed partial class PlayerTemplate
{
    public const int mostDailyRewards = 31;

    public ItemMallCategory[] itemMallCategories { get; init; } = [];

    /// <summary>The daily rewards, in the order in which they are claimed.</summary>
    public Rewards[] ListRewards { get; init; } = [new()];

    void ValidateEconomy(Action<string> complain)
    {
        if (ListRewards.Length > mostDailyRewards) complain($"there can be at most {mostDailyRewards} daily rewards");
        if (ListRewards.Any(reward => reward.gold < 0)) complain("a daily reward's gold cannot be negative");
    }
}

public readonly record struct ItemMallCategory(string category, ScriptableItem[] items);
