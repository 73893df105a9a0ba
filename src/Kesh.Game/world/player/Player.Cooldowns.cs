namespace Kesh.Game;

// Items and some skills cool down by category: one health potion blocks all of them.
public sealed partial class Player
{
    public float GetItemCooldown(string category) => Remaining(itemCooldowns, category);

    public void SetItemCooldown(string category, float cooldown) =>
        itemCooldowns[category.GetStableHashCode()] = now + cooldown;

    public float GetSkillCooldown(string category) => Remaining(skillCooldowns, category);

    public void SetSkillCooldown(string category, float cooldown) =>
        skillCooldowns[category.GetStableHashCode()] = now + cooldown;

    float Remaining(SyncDictionaryIntDouble cooldowns, string category) =>
        cooldowns.TryGetValue(category.GetStableHashCode(), out double end) ? (float)Math.Max(end - now, 0) : 0;
}
