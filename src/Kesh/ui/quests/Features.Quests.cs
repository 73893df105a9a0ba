namespace Kesh;

static partial class Features
{
    static partial void AddQuests(Interface ui)
    {
        ui.Get<UIShortcuts>().Offer("quests", "Quests", ui.Add(new UIQuests()));
        ui.Add(new UINpcQuests());
        ui.Add(new UIRanking());
    }
}
