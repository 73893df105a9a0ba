namespace Kesh;

/// <summary>Asks before something that cannot be undone. A new question replaces an unanswered one.</summary>
public sealed class UIConfirmation() : UIDialog("Confirm")
{
    Action? onConfirm;

    public void Show(string message, Action onConfirm)
    {
        this.onConfirm = onConfirm;
        Open(message);
    }

    protected override Widget Build() => Message(Button("Yes", Confirm).Primary(), Button("No", Hide));

    void Confirm()
    {
        // Hidden first, since the action may ask the next question.
        Hide();
        onConfirm?.Invoke();
    }
}
