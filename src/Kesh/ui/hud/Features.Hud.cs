/*
 * Adds the status panels and the menu, with UIMore ahead of the first Offer because UIShortcuts
 * passes icons without a place of their own on to it; UIChangePass must have been added before.
 */
namespace Kesh;

static partial class Features
{
    static void AddHud(Interface ui)
    {
        ui.Add(new UIHealthMana());
        ui.Add(new UIBuffs());
        ui.Add(new UIExperienceBar());
        ui.Add(new UILatency());
        ui.Add(new UIChat());

        UIMore more = ui.Add(new UIMore());
        UIShortcuts menu = ui.Add(new UIShortcuts());
        menu.Offer("more", "More", more);
        menu.Offer("outfit", "Outfit", ui.Add(new UIOutfit()));
        menu.Offer("help", "How to play", ui.Add(new UITutorial()));
        menu.Offer("settings", "Change password", ui.Get<UIChangePass>());
    }
}
