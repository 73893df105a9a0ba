namespace Kesh;

static partial class Features
{
    static partial void AddQuests(Interface ui)
    {
        ui.Add(new UIQuests());
        ui.Add(new UINpcQuests());
        ui.Add(new UIRanking());
    }
}
