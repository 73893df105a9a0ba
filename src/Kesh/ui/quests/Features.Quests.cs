/*
 * Adds the quest and ranking windows and makes them reachable: the player's own quests from the
 * shortcuts, the others through an NPC's dialogue.
 */
namespace Kesh;

static partial class Features
{
    static void AddQuests(Interface ui)
    {
        ui.Get<UIShortcuts>().Offer("quests", "Quests", ui.Add(new UIQuests()));
        UINpcDialogue dialogue = ui.Get<UINpcDialogue>();
        dialogue.Offer(NpcService.Quests, "Quests", npc => npc.HasQuestsVisibleFor(npc.world.localPlayer!),
            ui.Add(new UINpcQuests()).Show);
        dialogue.Offer(NpcService.Ranking, "Ranking", npc => npc.template.Ranking, ui.Add(new UIRanking()).Show);
    }
}
