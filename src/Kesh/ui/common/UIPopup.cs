namespace Kesh;

/// <summary>Tells the player something. Messages that arrive while it is open are added to it.</summary>
public sealed class UIPopup() : UIDialog("Notice")
{
    public void Show(string message) => Open(IsShown ? $"{messageText.TrimEnd('.')};\n{message}" : message);

    protected override Widget Build() => Message(Button("OK", Hide).Primary());
}
