namespace Kesh;

/// <summary>The menu of buttons at the right edge. Each feature offers its own window.</summary>
public sealed class UIShortcuts() : PlayerPanel(new Placement(Anchor.TopRight, y: 212))
{
    // The icons that have a place on the menu itself. All others go to the "more" panel.
    static readonly string[] places =
        ["inventory", "equipment", "character", "skills", "quests", "party", "guild", "daily-reward", "more", "quit"];

    MenuGrid buttons = null!;
    bool tutorialWasOffered;

    /// <summary>Adds a button that opens and closes a window. The icon decides where it goes.</summary>
    /// <param name="shownWhen">Left out, the button is always there.</param>
    public void Offer(string icon, string name, UIPanel window, Func<bool>? shownWhen = null)
    {
        string hint = window.hotKey == Keys.None ? name : $"{name} {Markup.Coloured($"({window.hotKey})", Theme.gold)}";
        Widget Opener() => IconButton(icon, name, window.Toggle).WithTooltip(hint).SelectedWhen(() => window.IsShown);

        if (places.Contains(icon)) buttons.Put(icon, Opener(), shownWhen);
        else ui.Get<UIMore>().Offer(icon, name, hint, window, shownWhen);
    }

    protected override Widget Build()
    {
        buttons = new MenuGrid(Grid(2).Spaced(2, 2), places);
        buttons.Put("quit", IconButton("quit", "Quit", AskToQuit).WithTooltip(QuitHint).EnabledWhen(() => MayQuit));
        return buttons.table;
    }

    protected override void Refresh()
    {
        if (tutorialWasOffered || player.rank != 0 || ui.Get<UITutorial>().WasClosed) return;
        tutorialWasOffered = true;
        ui.Get<UITutorial>().Show();
    }

    // A newcomer who left without closing the lessons finds them again on coming back.
    protected override void OnHidden() => tutorialWasOffered = false;

    bool MayQuit => player.remainingLogoutTime == 0;

    string QuitHint() => MayQuit ? "Quit" : $"({Math.Ceiling(player.remainingLogoutTime)}) Quit";

    void AskToQuit() => ui.confirmation.Show("Do you really want to Quit? <b></b>?", world.manager.Quit);
}
