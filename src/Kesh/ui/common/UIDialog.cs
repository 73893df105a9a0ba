/*
 * Open stores the message and shows the window, whose widgets were built once; the label from
 * Message reads messageText through a lambda, so the same widgets serve the next message too.
 */
namespace Kesh;

/// <summary>A message that must be answered before anything behind it can be used. Escape dismisses it.</summary>
public abstract class UIDialog(string title) : UIWindow(title, Anchor.Centre)
{
    const int width = 340, longestText = 360;

    /// <summary>Markup.</summary>
    public string messageText { get; private set; } = "";

    protected override Layer layer => Layer.Dialog;

    protected void Open(string message)
    {
        messageText = message;
        Show();
    }

    protected Stack Message(params Widget[] buttons)
    {
        TextLabel message = Label(() => messageText).Wrapped().TextCentred().Named("message").Padded(0, Theme.gap);
        return Column(
            new ScrollList(ui.host.skin, message) { MaxHeight = longestText },
            Row([.. buttons.Select(button => button.Wide(96))]).Spaced(12).Centred()).Spaced(10).Wide(width);
    }

    protected override void OnShown() => ui.focusedField = null;

    protected override void Refresh()
    {
        // Goes through OnClose rather than Hide, so a dialog that overrides it treats Escape like
        // the close button.
        if (ui.input.KeyDown(Keys.Escape)) OnClose();
    }
}
