/*
 * Adds the panels used out in the world, and hands the advertisement card to the respawn window.
 */
namespace Kesh;

static partial class Features
{
    static void AddWorld(Interface ui)
    {
        ui.Add(new UIMinimap());
        ui.Add(new Joystics());
        ui.Add(new UITarget());
        ui.Get<UIShortcuts>().Offer("character", "Character", ui.Add(new UICharacterInfo()));
        ui.Add(new UIRespawn(ui.Add(new Adscript())));
    }
}
