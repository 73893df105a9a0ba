namespace Kesh.Game;

public sealed partial class Npc
{
    /// <summary>The mark over its head: "!" to hand a quest in, "?" to take one, else nothing.</summary>
    public string questOverlay => world.localPlayer is not { } player ? ""
        : CanPlayerCompleteAnyQuestHere(player) ? "!"
        : CanPlayerAcceptAnyQuestHere(player) ? "?"
        : "";

    public bool CanPlayerCompleteAnyQuestHere(Player player) =>
        AnyOffer(player, static (offer, player) => offer.completeHere && player.CanCompleteQuest(offer.quest.name));

    public bool CanPlayerAcceptAnyQuestHere(Player player) => AnyOffer(player, IsOpenTo);

    public bool HasQuestsVisibleFor(Player player) => AnyOffer(player, IsVisibleTo);

    /// <summary>What the player may take here, and what it is on and may bring back here.</summary>
    public List<ScriptableQuest> QuestsVisibleFor(Player player) =>
        [.. template.quests.Where(offer => IsVisibleTo(offer, player)).Select(offer => offer.quest)];

    static bool IsOpenTo(ScriptableQuestOffer offer, Player player) =>
        offer.acceptHere && player.CanAcceptQuest(offer.quest);

    static bool IsVisibleTo(ScriptableQuestOffer offer, Player player) =>
        IsOpenTo(offer, player) || (offer.completeHere && player.HasActiveQuest(offer.quest.name));

    // Asked every frame, so the player is handed through instead of being captured.
    bool AnyOffer(Player player, Func<ScriptableQuestOffer, Player, bool> test)
    {
        foreach (ScriptableQuestOffer offer in template.quests)
            if (test(offer, player)) return true;
        return false;
    }
}
