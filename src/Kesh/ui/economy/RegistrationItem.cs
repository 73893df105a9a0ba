/*
 * Lets the player set an amount and a price for one inventory stack and sends it to the auction as
 * a lot. The slot is chosen by auction.registrationIndex; Refresh keeps the fields in step with
 * it, and itemIndex remembers which slot they were filled for. Register starts a wait and asks the
 * player, then Registration checks again before it sends the command.
 */
namespace Kesh;

/// <summary>Puts a stack that is dragged in from the inventory up for sale.</summary>
public sealed class RegistrationItem(AuctionHelper house) : AuctionWindow("Sell an Item", Placement.beside)
{
    const int laggingMilliseconds = 600;

    TextField amount = null!, price = null!;

    /// <summary>The slot for which the amount was last filled in.</summary>
    int itemIndex = -1;

    /// <summary>The button rests until then ("time").</summary>
    double Tempo;

    /// <summary>For add-ons: runs in every frame.</summary>
    public event Action<UniversalSlot, ItemSlot>? Update_;

    /// <summary>
    /// Worked out at each read, so a stack that can no longer be listed turns into the default slot
    /// with amount 0, which empties the form and disables it.
    /// </summary>
    ItemSlot chosen =>
        auction.CanList(auction.registrationIndex) ? player.inventory[auction.registrationIndex] : default;

    bool IsComplete => chosen.amount > 0 && amount.number > 0 && price.number > 0 && player.IsVip();

    /// <summary>
    /// The round trip is in seconds: 0.6 becomes 600 and already counts as lagging.
    /// </summary>
    bool IsLagging => Utils.RoundToInt((float)world.client.rtt * 1000) >= laggingMilliseconds;

    /// <summary>
    /// With itemIndex back at -1, dragging in the same slot again fills in its amount afresh.
    /// </summary>
    public void CloseAuctionRegistration() => auction.registrationIndex = itemIndex = -1;

    protected override Widget Build()
    {
        // A single item leaves no amount to choose, so the field opens up from two.
        amount = DigitField().Wide(120).Named("amount").EnabledWhen(() => chosen.amount > 1);
        price = DigitField().Wide(120).Named("price").EnabledWhen(() => chosen.amount > 0);
        return Column(
            Row(
                ItemCell(SlotKind.AuctionSlot, 0, () => chosen, slot => Update_?.Invoke(slot, chosen))
                    .OnClick(CloseAuctionRegistration),
                Label(() => chosen.amount > 0 ? chosen.item.name : "Drag an item here from your inventory.")
                    .Wrapped(190).Grow()),
            Divider(),
            Row(Label("Amount").Muted(), Spacer(), amount),
            Row(Label("Price for all").Muted(), Spacer(), price),
            Row(Label("You receive").Muted(), Spacer(),
                Price(() => settings.ProceedsOf(price.number)).Named("proceeds")),
            Label("Only VIPs can sell here.").Coloured(Theme.bad).ShownWhen(() => !player.IsVip()),
            Row(
                Button("Register", Register).Primary().Grow()
                    .EnabledWhen(() => IsComplete && Tempo <= now && player.canUseThis()),
                Button("Cancel", Cancel).Grow())).Wide(250);
    }

    protected override void Refresh()
    {
        int most = chosen.amount;
        // For a stack of 20, a newly chosen slot fills in 20. After that a typed 35 hands Correct
        // a 20, and an empty field hands it a 1.
        if (most == 0) (amount.text, price.text, itemIndex) = ("", "", -1);
        else if (itemIndex != auction.registrationIndex)
        {
            (itemIndex, amount.text) = (auction.registrationIndex, $"{most}");
            if (most > 1) amount.FocusToReplace();
        }
        else amount.Correct(amount.text == "" ? 1 : Math.Min(amount.number, most));
    }

    void Register()
    {
        // The wait begins with the question, so the button rests for waitSeconds even when the
        // player declines.
        Tempo = now + PlayerAuction.waitSeconds;
        Ask("Do you really want to Register? <b></b>?", Registration);
    }

    void Registration()
    {
        // The stack may have gone, or a field been emptied, while the question was open.
        if (!IsComplete) return;
        Hide();
        // Lack of gold and lag end alike: the house opens with a refusal and no command is sent.
        // The setting usePremiumAddon waives only the lag test.
        if (!settings.IsEnoughToRegister(player.gold) || (IsLagging && !settings.usePremiumAddon))
        {
            // "Trying to sell with lag."
            world.log.LogInformation("{Name} Tentando vender com lag", player.name);
            house.Show();
            house.RefuseForLackOfGold();
            return;
        }

        Play("sounds/auction-list.wav");
        auction.Send.CmdRegistrationNewItemOnAuction(auction.registrationIndex, (int)amount.number, (int)price.number);
        // The + 1 stands for the lot just sent. With a limit of 10 and 9 lots listed, Cancel also
        // hides the inventory and opens the house; below that, only the slot is cleared.
        if (auction.myItems.Count + 1 >= settings.maxAmountRegistration) Cancel();
        else CloseAuctionRegistration();
    }

    void Cancel()
    {
        CloseAuctionRegistration();
        ui.Get<UIInventory>().Hide();
        Hide();
        house.Open();
    }
}
