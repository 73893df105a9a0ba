namespace Kesh;

public partial class Builder
{
    /// <summary>A quest's description, written anew only when the quests or the inventory have changed.</summary>
    protected TextLabel QuestText(Func<Quest> quest, Func<string>? postscript = null) => Label(
        () => (quest: quest(), player, player.quests.version, bag: player.inventory.version),
        now => now.quest.ToolTip(player).TrimEnd() + postscript?.Invoke()).Wrapped();
}
