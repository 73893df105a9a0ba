/*
 * Creates one Skillbar, loads it when the local player begins, saves it when a player is
 * destroyed, and shares it with the panel that draws it.
 */
namespace Kesh;

static partial class Features
{
    static void AddSkills(Interface ui)
    {
        var skillbar = new Skillbar(ui.client.preferences);
        PlayerHooks hooks = ui.client.world.hooks.player;
        hooks.LocalPlayerBegin_ += skillbar.LoadSkillbar;
        // SaveSkillbar itself passes over players that are not the local one.
        hooks.Destroyed_ += skillbar.SaveSkillbar;

        ui.Add(new UISkillbar(skillbar)).AcceptDrops();
        ui.Add(new UISkillHint());
        ui.Get<UIShortcuts>().Offer("skills", "Skills", ui.Add(new UISkills()));
    }
}
