/*
 * Stores one row of a character's quest log: a reference to the shared template, the progress and
 * whether it is completed. The other properties read through to the template, and the rule methods
 * forward to it with this row or its index. To change a row, store a copy made by "with" back into
 * Player.quests.
 */
namespace Kesh.Game;

/// <summary>A quest as one character has it.</summary>
/// <param name="progress">The kills so far, or 1 once the place has been reached.</param>
[Wire]
public readonly partial record struct Quest(
    TemplateRef<ScriptableQuest> template, int progress = 0, bool completed = false)
{
    public int hash => template.hash;
    public ScriptableQuest data => template.data;
    public string name => data.name;
    public int requiredLevel => data.requiredLevel;
    public string predecessor => data.predecessor?.name ?? "";
    public string NeedVillage => data.NeedVillage;
    public bool RankExato => data.RankExato;
    public long rewardGold => data.rewardGold;
    public long rewardExperience => data.rewardExperience;
    public ScriptableItem? rewardItem => data.rewardItem;
    public string rewardElement => data.rewardElement;
    public string rewardAnimal => data.rewardAnimal;
    public string rewardVillage => data.rewardVillage;
    public int rewardRank => data.rewardRank;
    public bool nature => data.nature;

    /// <summary>
    /// The template serves many characters and keeps no progress, so it needs the player and the
    /// index to find the row.
    /// </summary>
    public void OnKilled(Player player, int questIndex, Entity victim) => data.OnKilled(player, questIndex, victim);

    public void OnLocation(Player player, int questIndex, Collider2D location) =>
        data.OnLocation(player, questIndex, location);

    public bool IsFulfilled(Player player) => data.IsFulfilled(player, this);

    public void OnCompleted(Player player) => data.OnCompleted(player, this);

    /// <summary>
    /// The status is filled in after the template's own text, and is blank while the goal is unmet.
    /// The hook comes last and so receives the finished text.
    /// </summary>
    public string ToolTip(Player player) => player.world.hooks.quest.Amend(this,
        data.ToolTip(player, this).Replace("{STATUS}", IsFulfilled(player) ? "<i>Complete!</i>" : ""));

    public override string ToString() => $"{template} {progress}";
}
