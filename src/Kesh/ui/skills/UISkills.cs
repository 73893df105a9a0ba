/*
 * Shows one row for each index of player.skills: a slot that casts, a description, and a button
 * that learns or upgrades. The button only sends a command; the row changes when the entry in
 * player.skills does.
 */
namespace Kesh;

/// <summary>Every skill of the character: to read about, to learn, to use and to drag to the bar.</summary>
public sealed class UISkills() : PlayerWindow("Skills", new Placement(Anchor.Left, y: -36), Keys.R)
{
    protected override Widget Build() => Column(
        Scroll(400, Rows(() => player.skills.Count, SkillRow)),
        Row(
            Label("Drag a skill to the bar.").Small().Muted().Grow(),
            Label("Skill experience").Muted(),
            Label(() => player.skillExperience, points => $"{points}")
                .Bold().Coloured(Theme.gold).Named("skill experience")))
        .Wide(430);

    Widget SkillRow(int i)
    {
        // Looked up on each call, because the row keeps only its index and the level of the entry
        // there can rise while the window is open.
        Skill Entry() => player.skills[i];
        // The formatter ignores the value it is handed and describes the whole entry; hash and
        // level are there to tell which skill it is and how far it has been learned. The button
        // disappears at maxLevel.
        return Inset(Row(
            Slot(SlotKind.SkillsSlot, i, slot => slot.ShowSkill(player, Entry()))
                .OnClick(() => player.UseIfReady(i, ui)).Aligned(Anchor.Top),
            Label(() => (Entry().hash, Entry().level), _ => Describe(Entry())).Small().Wrapped(254).Wide(254),
            Button(() => Entry().level > 0 ? "Upgrade" : "Learn", () => player.Send.CmdUpgradeSkill(i))
                .Primary().Wide(84).Aligned(Anchor.Top).Named($"upgrade {i}")
                .ShownWhen(() => Entry().level < Entry().maxLevel).EnabledWhen(() => player.CanUpgradeSkill(Entry()))));
    }

    /// <summary>
    /// Requirements are listed only while the skill is unlearned.
    /// </summary>
    string Describe(Skill skill) => skill.ToolTip(world, showRequirements: skill.level == 0).TrimEnd();
}
