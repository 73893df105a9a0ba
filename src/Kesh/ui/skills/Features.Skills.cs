namespace Kesh;

static partial class Features
{
    static void AddSkills(Interface ui)
    {
        var skillbar = new Skillbar(ui.client.preferences);
        PlayerHooks hooks = ui.client.world.hooks.player;
        hooks.LocalPlayerBegin_ += skillbar.LoadSkillbar;
        hooks.Destroyed_ += skillbar.SaveSkillbar;

        ui.Add(new UISkillbar(skillbar)).AcceptDrops();
        ui.Add(new UITarget());
        ui.Get<UIShortcuts>().Offer("skills", "Skills", ui.Add(new UISkills()));
        ui.Get<UIShortcuts>().Offer("character", "Character", ui.Add(new UICharacterInfo()));
        ui.Add(new UIRespawn(ui.Add(new Adscript())));
    }
}
