namespace Kesh;

/// <summary>Puts the game's windows and their drop handlers on the interface. Each feature's folder adds its own.</summary>
static partial class Features
{
    public static void AddTo(Interface ui)
    {
        AddAccount(ui);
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

    static partial void AddAccount(Interface ui);
    static partial void AddHud(Interface ui);
    static partial void AddWorld(Interface ui);
    static partial void AddSkills(Interface ui);
    static partial void AddItems(Interface ui);
    static partial void AddTown(Interface ui);
    static partial void AddCompanions(Interface ui);
    static partial void AddQuests(Interface ui);
    static partial void AddParty(Interface ui);
    static partial void AddGuild(Interface ui);
    static partial void AddAdmin(Interface ui);
    static partial void AddEconomy(Interface ui);
    static partial void AddAuction(Interface ui);
}
