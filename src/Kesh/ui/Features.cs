namespace Kesh;

/// <summary>Puts the windows and their drop handlers on the interface. Each feature's folder adds its own.</summary>
static partial class Features
{
    // A feature comes after those whose windows it adds a button to.
    public static void AddTo(Interface ui)
    {
        AddNet(ui);
        AddHud(ui);
        AddWorld(ui);
        AddSkills(ui);
        AddTown(ui);
        AddItems(ui);
        AddCompanions(ui);
        AddQuests(ui);
        AddParty(ui);
        AddGuild(ui);
        AddAdmin(ui);
        AddEconomy(ui);
        AddAuction(ui);
    }
}
