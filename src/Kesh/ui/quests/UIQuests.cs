/*
 * Lists the quests that the player has not completed. Refresh copies them from player.quests into
 * running, and the widgets from Build read running by row number, so they show whatever Refresh
 * last put there. Which rows are folded is kept apart, in foldedRows, and changes no quest.
 */
namespace Kesh;

/// <summary>The quest log: everything the player is on, each under a name that folds it open and shut.</summary>
public sealed class UIQuests() : PlayerWindow("Quests", new Placement(Anchor.Centre, y: -30), Keys.Q)
{
    const string expandPrefix = "[+] ", hidePrefix = "[-] ";

    readonly List<Quest> running = [];
    /// <summary>
    /// Holds the row numbers that are shut. A row that is absent counts as open, so an empty set
    /// shows each description.
    /// </summary>
    readonly HashSet<int> foldedRows = [];

    protected override Widget Build() => Column(
        Inset(Scroll(330, Column(
            Label("You are on no quest. Townsfolk with a <b>?</b> over their heads have work for you.")
                .Muted().Wrapped().ShownWhen(() => running.Count == 0),
            Rows(() => running.Count, UIQuestSlot).Spaced(Theme.gap)))),
        Label(() => (running.Count, player.activeQuestLimit), log => $"{log.Count} of {log.activeQuestLimit} quests")
            .Small().Muted().TextRight()).Wide(380);

    protected override void Refresh()
    {
        running.Clear();
        foreach (Quest quest in player.quests)
            if (!quest.completed) running.Add(quest);
    }

    Widget UIQuestSlot(int row)
    {
        bool IsOpen() => !foldedRows.Contains(row);
        void Fold()
        {
            // Add returns false for a row already in the set, so one click shuts an open row and
            // the next takes it out again.
            if (!foldedRows.Add(row)) foldedRows.Remove(row);
        }

        // Name and fold state go in as one value because the caption depends on both: an open row
        // reads "[-] " and then the name.
        TextLabel caption = Label(
            () => (running[row].name, open: IsOpen()), now => (now.open ? hidePrefix : expandPrefix) + now.name);
        Widget done = Label("Done").Small().Coloured(Theme.good).ShownWhen(() => running[row].IsFulfilled(player));
        return Column(
            Choice(Row(caption.Bold().Named($"name {row}").Grow(), done), IsOpen, Fold),
            QuestText(() => running[row]).Padded(8, 2).Named($"description {row}").ShownWhen(IsOpen)).Spaced(2);
    }
}
