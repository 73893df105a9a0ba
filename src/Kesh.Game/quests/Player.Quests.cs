/*
 * Runs a character's quest log from acceptance to reward. CmdAcceptQuest adds a Quest,
 * QuestsOnKilled and QuestsOnLocation let the uncompleted ones advance, and CmdCompleteQuest pays
 * out and marks the row completed. Both commands take an index into the offers of the NPC in reach
 * and test the conditions themselves before they change anything. A Quest is an immutable value,
 * so each change replaces the row at its index.
 */
namespace Kesh.Game;

// A quest stays in the list for good once it is accepted, which is why none can be taken twice.
public sealed partial class Player
{
    /// <summary>The element or animal of a character that is on the quest for one.</summary>
    public const string notYet = "Not yet";

    public int activeQuestLimit => template.activeQuestLimit;

    public int GetQuestIndexByName(string questName)
    {
        for (int i = 0; i < quests.Count; i++)
            if (quests[i].name == questName) return i;
        return -1;
    }

    /// <summary>
    /// The pattern binds index only when the search did not return -1, so an unknown name gives
    /// null. HasCompletedQuest and HasActiveQuest are then both false.
    /// </summary>
    public Quest? FindQuest(string questName) =>
        GetQuestIndexByName(questName) is >= 0 and int index ? quests[index] : null;

    public bool HasCompletedQuest(string questName) => FindQuest(questName) is { completed: true };

    public bool HasActiveQuest(string questName) => FindQuest(questName) is { completed: false };

    public int CountIncompleteQuests()
    {
        int count = 0;
        foreach (Quest quest in quests)
            if (!quest.completed) count++;
        return count;
    }

    /// <summary>
    /// A quest that pays an element needs the character's element to be none still, and accepting
    /// it ends that by writing notYet. Completed quests do not count towards the limit: with a
    /// limit of 10, nine open quests leave room for one more.
    /// </summary>
    public bool CanAcceptQuest(ScriptableQuest quest) =>
        (quest.rewardElement == "" || element == none)
        && (quest.rewardAnimal != ScriptableQuest.trying || animal == none)
        && (quest.NeedVillage == "" || quest.NeedVillage == village)
        && rank >= quest.Rank
        && level >= quest.requiredLevel
        && FindQuest(quest.name) is null
        && (quest.predecessor is null || HasCompletedQuest(quest.predecessor.name))
        && CountIncompleteQuests() < activeQuestLimit;

    /// <summary>Its goal is met and there is room for all that it pays.</summary>
    public bool CanCompleteQuest(string questName) =>
        FindQuest(questName) is { completed: false } quest && quest.IsFulfilled(this)
        && HasRoomForRewardItem(quest.data) && gold.HasRoomFor(quest.rewardGold);

    public bool HasRoomForRewardItem(ScriptableQuest quest) =>
        quest.rewardItem is null || InventoryCanAdd(new Item(quest.rewardItem), 1);

    public void QuestsOnKilled(Entity victim)
    {
        if (!RequireServer()) return;
        // The index goes along because the quest writes its new progress back to that row.
        for (int i = 0; i < quests.Count; i++)
            if (!quests[i].completed) quests[i].OnKilled(this, i, victim);
    }

    public void QuestsOnLocation(Collider2D location)
    {
        if (!isServer) return;
        for (int i = 0; i < quests.Count; i++)
            if (!quests[i].completed) quests[i].OnLocation(this, i, location);
    }

    [Command]
    void CmdAcceptQuest(int npcQuestIndex)
    {
        if (OfferInReach(npcQuestIndex) is not { acceptHere: true, quest: var quest } || !CanAcceptQuest(quest)) return;
        quests.Add(new Quest(quest));
        if (quest.rewardElement != "") element = notYet;
        // A character that already has an animal keeps it while on a quest for another;
        // TakeRewards replaces it at the end.
        if (quest.rewardAnimal != "" && animal == none) animal = notYet;
    }

    [Command]
    void CmdCompleteQuest(int npcQuestIndex)
    {
        if (OfferInReach(npcQuestIndex) is not { completeHere: true, quest.name: var questName }) return;
        if (!CanCompleteQuest(questName)) return;
        int index = GetQuestIndexByName(questName);
        Quest quest = quests[index];
        // This comes before the rewards: a delivery quest takes its items here, so they have left
        // the inventory when the reward item is added.
        quest.OnCompleted(this);
        TakeRewards(quest);
        quests[index] = quest with { completed = true };
    }

    /// <summary>
    /// Gives null unless the NPC in reach has an offer at this index, so an index out of range ends
    /// the command quietly.
    /// </summary>
    ScriptableQuestOffer? OfferInReach(int index) =>
        IsAtNpc(npc => npc.quests.HasIndex(index)) ? npcInReach!.template.quests[index] : null;

    void TakeRewards(Quest quest)
    {
        gold += quest.rewardGold;
        experience = experience.Plus(quest.rewardExperience);
        // A reward of 0 means no change of rank, and a lower one never demotes: at rank 3 a reward
        // of 2 is passed over. An equal one only works out the title again.
        if (quest.rewardRank != 0 && quest.rewardRank >= rank)
        {
            rank = quest.rewardRank;
            Ranking();
        }
        if (quest.rewardAnimal != "") animal = quest.rewardAnimal;
        if (quest.nature)
        {
            nature = true;
            GrantSkill(template.Nature);
        }
        // The element is set just once, while the character waits at notYet, and its skills are
        // granted along with it.
        if (quest.rewardElement != "" && element == notYet)
        {
            element = quest.rewardElement;
            foreach (ScriptableSkill? skill in template.SkillsOf(element)) GrantSkill(skill);
        }
        if (quest.rewardItem is { } item) InventoryAdd(new Item(item), 1);
    }

    // A second copy would have a cooldown of its own.
    void GrantSkill(ScriptableSkill? skill)
    {
        if (skill is not null && GetSkillIndexByName(skill.name) == -1) skills.Add(new Skill(skill, now));
    }
}
