/*
 * Shows the purse and the bank as two accounts, each with its balance, a field for a sum and a
 * button that moves it to the other. Account builds both from lambdas, so the window holds no
 * balance of its own.
 */
namespace Kesh;

/// <summary>Moves gold between the purse and the bank.</summary>
public sealed class UINpcBank() : NpcWindow("Bank", Placement.beside)
{
    protected override Widget Build() => Column(
        Account("Carried", () => player.gold, "Deposit", amount => player.Send.CmdDepositarGold(amount)).Named("purse"),
        Divider(),
        Account("In the bank", () => player.goldBank, "Withdraw", amount => player.Send.CmdSacarGold(amount))
            .Named("bank")).Wide(300);

    Widget Account(string caption, Func<long> balance, string verb, Action<long> takeOut)
    {
        TextField amount = DigitField(limit: digitsOfAFortune, placeholder: "How much?").Wide(194).Named("amount");
        return Column(
            Row(Label(caption), Spacer(), Gold(() => balance()).Named("balance")),
            Row(amount, Button(verb, Transfer).Grow().EnabledWhen(() => amount.number <= balance())));

        void Transfer()
        {
            // The balance is read again at the press: 500 typed against 300 held sends 300.
            takeOut(Math.Clamp(amount.number, 0, balance()));
            amount.text = "";
        }
    }
}
