namespace Kesh.Game;

public sealed partial class Player
{
    /// <summary>
    /// Stands for what a save of this character stores that others can change while he is away from his client: a
    /// share of loot or experience, a kill for his quest, a ban, a jail or a gift of the staff. A leaver whose
    /// fingerprint is not what it was when he was copied is copied again before he is let go. Health and mana are
    /// left out, since they come back by themselves, and the times that run down too.
    /// </summary>
    internal int StoredFingerprint()
    {
        var hash = new HashCode();
        hash.Add((level, experience, skillExperience, gold, goldBank, coins, kills, deaths, inocentKills));
        hash.Add((killsDuringPk, numberOfReward, inventoryPlus, Deletado, banList, Pka, position));
        hash.Add((element, nature, animal, rank, village));
        hash.Add((power, intelligence, resistance, dexterity));
        foreach (ItemSlot slot in inventory) hash.Add(slot);
        foreach (ItemSlot slot in equipment) hash.Add(slot);
        foreach (ItemSlot slot in storage) hash.Add(slot);
        foreach (Quest quest in quests) hash.Add(quest);
        foreach (Skill skill in skills) hash.Add((skill.name, skill.level));
        foreach (Buff buff in buffs) hash.Add((buff.name, buff.level));
        return hash.ToHashCode();
    }
}
