/*
 * Draws a skill into a slot and casts it on a click, by the same rules wherever the slot lies.
 */
namespace Kesh;

/// <summary>How a skill looks and answers a click, on the bar and in the list alike.</summary>
static class SkillSlots
{
    public static void ShowSkill(this UniversalSlot slot, Player player, Skill skill)
    {
        bool passive = skill.data is PassiveSkill;
        slot.icon = skill.image?.path;
        // The cooldown is left out of this check, so a skill that is merely cooling down is not
        // dimmed and shows its remaining seconds instead. A passive skill dims only at level 0.
        slot.dimmed = skill.level == 0 || (!passive && !player.CastCheckSelf(skill, checkSkillReady: false));
        slot.dragable = skill.level > 0 && !passive;
        if (skill.level == 0) return;
        (slot.cooldownTime, slot.cooldownRemainingTime) = (skill.cooldown, skill.CooldownRemaining(player.now));
        slot.showsSeconds = true;
    }

    public static void UseIfReady(this Player player, int skillIndex, Interface ui)
    {
        Skill skill = player.skills[skillIndex];
        // Explained before the check below, so that a refused cast still gets its reason and a
        // possible one wipes the last hint.
        ui.Get<UISkillHint>().Explain(skill);
        if (skill is { level: > 0, data: not PassiveSkill } && player.CastCheckSelf(skill))
            player.TryUseSkill(skillIndex);
    }
}
