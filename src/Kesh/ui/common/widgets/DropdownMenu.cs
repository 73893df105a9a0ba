/*
 * Keeps a single overlay panel whose entries are made anew by Open. Open only records the owner
 * and fills the panel; Update then shows it, polls it and keeps it under the owner until something
 * closes it. The owner doubles as the open state, so a null owner means closed.
 */
using Myra.Graphics2D.UI;

namespace Kesh;

/// <summary>The list that a drop-down unfolds. There is one for all of them.</summary>
sealed class DropdownMenu
{
    const int tallest = 260;

    readonly Interface ui;
    readonly Panel panel;
    Widget? owner;

    public DropdownMenu(Interface ui)
    {
        this.ui = ui;
        panel = ui.widgets.Framed("tooltip", new Widget()).Padded(4, 4);
        ui.AddRoot(panel, Layer.Overlay);
    }

    public bool IsOpen => owner is not null;

    public void Open(Widget dropdown, IReadOnlyList<string> options, int selected, Action<int> choose)
    {
        if (options.Count == 0) return;

        Builder make = ui.widgets;
        Widget Entry(string option, int index) => make.Choice(make.Label(option), () => index == selected, () =>
        {
            // Closed before choose runs, so that a list opened by choose is not shut again.
            Close();
            choose(index);
        }).Named(option);

        Widget list = make.Column([.. options.Select(Entry)]).Spaced(0);
        panel.Widgets.Clear();
        panel.Widgets.Add(list.Measure(ui.host.size).Y > tallest ? make.Scroll(tallest, list) : list);
        (owner, panel.MinWidth) = (dropdown, dropdown.Bounds.Width);
    }

    public void Update()
    {
        if (owner is null) return;
        // The list cannot outlive the use of its drop-down: it goes when the owner is hidden or
        // disabled, or a dialog appears.
        if (!owner.IsOnScreen() || !owner.Enabled || ui.HasDialog || ui.input.KeyDown(Keys.Escape))
        {
            Close();
            return;
        }

        panel.Visible = true;
        panel.Poll();
        Rectangle area = owner.ScreenBounds();
        panel.KeepInScreen(new Point(area.Left, area.Bottom), ui.host.size);
    }

    /// <returns>Whether the press was used up by closing the list.</returns>
    public bool CloseUnlessInside(Widget? pressed)
    {
        // A press on the owner counts as outside, so it folds the list up instead of opening it
        // again.
        if (!IsOpen || pressed.Closest(widget => widget == panel) is not null) return false;
        Close();
        return true;
    }

    void Close() => (owner, panel.Visible) = (null, false);
}
