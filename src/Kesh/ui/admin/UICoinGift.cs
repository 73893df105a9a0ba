namespace Kesh;

/// <summary>Asks how many coins. A minus sign takes them away, and what is no number counts as 0.</summary>
public sealed class UICoinGift() : UIDialog("Coins")
{
    TextField giveCoin = null!;
    Action<long>? onConfirm;

    public void Show(string message, Action<long> onConfirm)
    {
        this.onConfirm = onConfirm;
        Open(message);
    }

    protected override Widget Build()
    {
        giveCoin = Field("Amount", limit: 20).Wide(204).Centred().Named("amount");
        return Message(Button("Yes", Confirm).Primary(), Button("No", Hide))
            .With(column => column.Widgets.Insert(1, giveCoin));
    }

    protected override void OnShown() => giveCoin.Focus();

    void Confirm()
    {
        Hide();
        onConfirm?.Invoke(giveCoin.text.ToLong());
    }
}
