namespace Kesh;

/// <summary>A line over the skill bar that says for a moment why a skill cannot be used.</summary>
public sealed class UISkillHint() : PlayerPanel(new Placement(Anchor.Bottom, y: -66))
{
    const double secondsShown = 2;

    string hint = "";
    double hiddenAt;

    protected override bool MayShow => base.MayShow && ui.time < hiddenAt;

    /// <summary>Says nothing if the skill can be used, or if its slot already shows why not.</summary>
    public void Explain(Skill skill) => Say(HindranceTo(skill));

    /// <summary>Says why a thing in the bag that is used with a click cannot be used yet.</summary>
    public void Explain(Item item) => Say(item.data is UsableItem usable && player.level < usable.minLevel
        ? $"You need level {usable.minLevel} for that."
        : null);

    void Say(string? why)
    {
        hint = why ?? "";
        hiddenAt = hint == "" ? 0 : ui.time + secondsShown;
    }

    protected override Widget Build() => Label(() => hint).Bold().Outlined().Coloured(Theme.bad).Named("hint");

    string? HindranceTo(Skill skill)
    {
        if (!player.IsAlive || skill.level == 0 || skill.data is PassiveSkill) return null;
        if (player.mana < skill.manaCosts) return "Not enough mana.";
        if (!player.CastCheckSelf(skill, checkSkillReady: false)) return "You lack the weapon or ammunition for that.";
        if (skill.data is not AimedDamageSkill || player.CanAttack(player.target)) return null;
        return player.target switch
        {
            { IsAlive: true } target when player.IsFairGame(target) => player.inSafeZone || target.inSafeZone
                ? "Nobody fights in a safe zone."
                : "Something is in the way.",
            Player { IsAlive: true } other when other != player && !player.Pka =>
                "You are at peace: switch to Player Attack, at the top, to fight players.",
            _ => "Pick an enemy first: click it, or press Tab.",
        };
    }
}
