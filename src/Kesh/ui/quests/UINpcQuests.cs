/*
 * Lists the quests an NPC has for the player and sends the command to accept or complete one.
 * Refresh fetches the visible quests anew, and the widgets of each row look up their quest by row
 * number whenever they are evaluated. Whether the player already holds the quest decides the
 * description, the warning and what the button does.
 */
namespace Kesh;

/// <summary>The quests that a townsperson has for the player, to take or to hand in.</summary>
public sealed class UINpcQuests() : NpcWindow("Quests", new Placement(Anchor.Centre, y: -30))
{
    const string noRoom = "\n<color=red>Not enough inventory space!</color>";

    /// <summary>
    /// Replaced as a whole on each refresh, so a row number may stand for another quest afterwards.
    /// </summary>
    List<ScriptableQuest> visible = [];

    protected override string title => npc.name;

    protected override Widget Build() => Scroll(380, Column(
        Label("That is all for now. Press <b>Q</b> to see your quests.")
            .Muted().Wrapped().ShownWhen(() => visible.Count == 0),
        Rows(() => visible.Count, UINpcQuestSlot).Spaced(Theme.gap)))
        .Wide(400).With(list => (list.MaxHeight, list.Height) = (list.Height, null));

    protected override void Refresh() => visible = npc.QuestsVisibleFor(player);

    Widget UINpcQuestSlot(int row)
    {
        // Found by name, since the player holds a Quest and the NPC offers a ScriptableQuest. When
        // none is held, the description is made from a fresh Quest instead.
        Quest? Held() => player.FindQuest(visible[row].name);
        bool IsHeld() => Held() is not null;
        string Warning() => IsHeld() && !player.HasRoomForRewardItem(visible[row]) ? noRoom : "";
        ItemSlot Reward() => new ScriptableItemAndAmount(visible[row].rewardItem).ToSlot();

        return Inset(Column(
            Label(() => visible[row].name).Bold().Coloured(Theme.gold),
            QuestText(() => Held() ?? new Quest(visible[row]), Warning).Named($"description {row}"),
            Row(
                ItemCell(SlotKind.None, row, Reward).ShownWhen(() => visible[row].rewardItem is not null),
                Spacer(),
                Button(() => IsHeld() ? "Complete" : "Accept", () => Act(visible[row]))
                    .Primary().Wide(110).Aligned(Anchor.BottomRight).Named($"action {row}")
                    .EnabledWhen(() => !IsHeld() || player.CanCompleteQuest(visible[row].name)))));
    }

    void Act(ScriptableQuest quest)
    {
        // The commands expect a position in the NPC's full quest list, not the row: if the first
        // two offers are hidden, row 0 is index 2.
        int npcIndex = Array.FindIndex(npc.template.quests, offer => offer.quest == quest);
        if (player.FindQuest(quest.name) is null)
        {
            player.Send.CmdAcceptQuest(npcIndex);
            return;
        }
        player.Send.CmdCompleteQuest(npcIndex);
        // Completing closes the window, while accepting returns earlier and leaves it open for
        // further quests.
        Hide();
    }
}
