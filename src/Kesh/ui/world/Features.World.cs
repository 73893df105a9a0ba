namespace Kesh;

static partial class Features
{
    static void AddWorld(Interface ui)
    {
        ui.Add(new UIMinimap());
        ui.Add(new Joystics());
    }
}
