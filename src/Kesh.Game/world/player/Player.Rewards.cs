/*
 * Turns the death of a monster into experience, skill experience and quest progress.
 * OnDamageDealtToMonster takes one of three paths: a boss pays its onlookers, a party that shares
 * experience splits the reward, and otherwise the killer alone is paid. All three end in Gain,
 * while the pet's reward and the quests follow whichever path was taken. Amounts are worked out in
 * float and rounded back to long.
 */
namespace Kesh.Game;

// Who gets what when a monster falls.
public sealed partial class Player
{
    const int maxLevelDifference = 50;
    const float partyRange = 20;
    const float vipFactor = 1.2f, staffFactor = 50;
    const int bossExperienceFactor = 20, bossSkillExperience = 15;

    /// <summary>Each level that the victim is below the attacker takes an equal part of the reward away.</summary>
    public static long BalanceExpReward(
        long reward, int attackerLevel, int victimLevel, int maxLevelDifference = maxLevelDifference)
    {
        // A victim of equal or higher level gives 0, hence the full reward. Ten levels below
        // leaves 0.8 of it, and fifty or more leaves nothing.
        long levelsBelow = Utils.Clamp((long)victimLevel - attackerLevel, -maxLevelDifference, 0);
        return Rounded((1 + 1f / maxLevelDifference * levelsBelow) * reward);
    }

    public static long CalculatePartyExperienceShare(
        long total, int memberCount, float bonusPercentagePerMember, int memberLevel, int killedLevel)
    {
        // Split first, then balanced by this member's own level. A total of 100 among three gives
        // 34 each, and a bonus of 0.1 per further member adds 7, making 41.
        long share = BalanceExpReward((long)MathF.Ceiling((float)total / memberCount), memberLevel, killedLevel);
        return share.Plus(Rounded((memberCount - 1) * bonusPercentagePerMember * share));
    }

    /// <summary>Everybody who sees this player, itself included.</summary>
    public List<Player> GetPlayersInProximity() =>
        [.. identity.observers.Select(observer => observer.identity?.sceneObject.Get<Player>()).OfType<Player>()];

    public List<Player> GetPartyMembersInProximity() => !InParty() ? [] : GetPlayersInProximity().FindAll(other =>
        party.Contains(other.name) && Vector2.Distance(effectMount, other.effectMount) <= partyRange);

    public void OnDamageDealtToMonster(Monster monster)
    {
        if (!RequireServer() || monster.IsAlive) return;
        List<Player> members = GetPartyMembersInProximity();
        if (monster.template.isBoss) RewardBossKill(monster);
        else if (InParty() && party.shareExperience) RewardParty(monster, members);
        else RewardLoneKill(monster);
        RewardPet(monster);
        // Party members nearby get quest credit even when experience is not shared.
        foreach (Player hunter in InParty() ? members : [this]) hunter.QuestsOnKilled(monster);
    }

    void RewardBossKill(Monster boss)
    {
        if (!IsAlive) return;
        // Multiplied in 128 bits, so a huge reward stops at the largest long instead of wrapping.
        long reward = long.CreateSaturating((Int128)boss.template.rewardExperience * bossExperienceFactor);
        foreach (Player witness in GetPlayersInProximity())
            if (witness.state != State.dead) witness.Gain(reward, bossSkillExperience);
    }

    void RewardParty(Monster monster, List<Player> members)
    {
        foreach (Player member in members)
        {
            // The dead get nothing, yet still count in members.Count, so the others' shares do not
            // grow.
            if (member.state == State.dead) continue;
            long ShareOf(long total) => CalculatePartyExperienceShare(
                total, members.Count, Party.BonusExperiencePerMember, member.level, monster.level);
            long share = ShareOf(monster.template.rewardExperience);
            // The killer's VIP status decides here, not the member's, and raises experience only.
            member.Gain(IsVip() ? (long)(vipFactor * share) : share, ShareOf(monster.template.rewardSkillExperience));
        }
    }

    void RewardLoneKill(Monster monster)
    {
        // The factors do not multiply: staff who are also VIP get 50.
        float factor = IsStaff ? staffFactor : IsVip() ? vipFactor : 1;
        long Worth(long reward) => BalanceExpReward(Rounded(reward * factor), level, monster.level);
        Gain(Worth(monster.template.rewardExperience), Worth(monster.template.rewardSkillExperience));
    }

    void Gain(long moreExperience, long moreSkillExperience)
    {
        skillExperience = skillExperience.Plus(moreSkillExperience);
        // The setter may raise the level, so callers work out both amounts beforehand.
        experience = experience.Plus(moreExperience);
    }

    // The cast stops at the largest number; it does not wrap.
    static long Rounded(float value) => (long)MathF.Round(value);
}
