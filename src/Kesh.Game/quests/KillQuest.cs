/*
 * Counts kills of one kind of monster in the progress of a player's Quest. Player.QuestsOnKilled
 * calls OnKilled for each uncompleted quest, and IsFulfilled compares the count with killAmount
 * when the quest is handed in.
 */
namespace Kesh.Game;

/// <summary>Asks for a number of one kind of monster to be killed.</summary>
public sealed class KillQuest : ScriptableQuest
{
    public MonsterTemplate? killTarget { get; init; }
    public int killAmount { get; init; }

    public override void OnKilled(Player player, int questIndex, Entity victim)
    {
        Quest quest = player.quests[questIndex];
        // Monsters are matched by name. Progress stops at killAmount: when 5 are asked for, a
        // sixth kill leaves the row untouched.
        if (quest.progress >= killAmount || victim.name != killTarget?.name) return;
        player.quests[questIndex] = quest with { progress = quest.progress + 1 };
    }

    public override bool IsFulfilled(Player player, Quest quest) => quest.progress >= killAmount;

    public override string ToolTip(Player player, Quest quest) => base.ToolTip(player, quest)
        .Replace("{KILLTARGET}", killTarget?.name)
        .Fill("{KILLAMOUNT}", killAmount)
        .Fill("{KILLED}", quest.progress);

    protected override void Validate(Action<string> complain)
    {
        base.Validate(complain);
        if (killAmount < 1) complain("killAmount must be at least 1");
    }
}
