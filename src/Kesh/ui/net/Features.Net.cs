/*
 * Adds the windows for login, characters and password change to the interface.
 */
namespace Kesh;

static partial class Features
{
    static void AddNet(Interface ui)
    {
        ui.Add(new UILogin());
        ui.Add(new UICharacterCreation());
        ui.Add(new UICharacterSelection());
        ui.Add(new UIChangePass());
    }
}
