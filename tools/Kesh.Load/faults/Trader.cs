namespace Kesh.Load;

/// <summary>Moves goods in every lawful way. It often logs out, and expects to come back to what it left.</summary>
class Trader(Run run, Site site, int index) : Pedlar(run, site, index)
{
    const int stepsPerVisit = 25, quietSteps = 2, stepsPerTrade = 10;

    int steps, haggled;
    string? leftWith;

    /// <summary>How often it has come back and counted its belongings.</summary>
    public int returns { get; private set; }

    protected override void Step(Player me)
    {
        if (leftWith is not null) CountBelongings(me);
        if (steps == 0) steps = dice.Next(quietSteps + 1, stepsPerVisit);
        if (steps > quietSteps || me.state == State.trading) Deal(me);
        if (me.state == State.trading) steps = Math.Max(steps, quietSteps);
        else if (--steps == 0) Leave(me);
    }

    protected void Deal(Player me)
    {
        haggled = me.state == State.trading ? haggled + 1 : 0;
        if (haggled > 0) Haggle(me);
        else if (me.tradeRequestFrom != "" && dice.Next(3) > 0) me.Send.CmdTradeRequestAccept();
        else if (HasWaitedEnough(me) && dice.Next(2) == 0) RunRationedErrand(me);
        else RunErrand(me);
    }

    void Leave(Player me)
    {
        leftWith = BelongingsOf(me);
        world.manager.StopClient();
    }

    void CountBelongings(Player me)
    {
        run.Expect(BelongingsOf(me) == leftWith, $"{name} left with {leftWith} and came back to {BelongingsOf(me)}");
        (leftWith, returns) = (null, returns + 1);
    }

    void Haggle(Player me)
    {
        if (haggled > stepsPerTrade) me.Send.CmdTradeCancel();
        if (me.tradeStatus == TradeStatus.Free)
        {
            me.Send.CmdTradeOfferGold(SomeOf(me.gold));
            for (int i = dice.Next(3); i >= 0; i--) me.Send.CmdTradeOfferItem(AnyStack(me), i);
            me.Send.CmdTradeOfferLock();
        }
        me.Send.CmdTradeOfferAccept();
    }

    // The rules allow one of these every few seconds.
    protected void RunRationedErrand(Player me)
    {
        PlayerAuction auction = me.auction;
        me.Send.CmdSetTarget(keeper);
        if (AnyIndex(auction.myItems, lot => lot.IsSold) is >= 0 and int sold)
        {
            auction.Send.CmdAuctionGetGold(auction.myItems[sold].id, sold);
        }
        else if (dice.Next(2) == 0 && AnyStack(me) is >= 0 and int slot)
        {
            int amount = dice.Next(me.inventory[slot].amount) + 1;
            auction.Send.CmdRegistrationNewItemOnAuction(slot, amount, dice.Next(1, 500));
        }
        else
        {
            me.Send.CmdSetTarget(Seen<Player>().Where(other => other != me).Shuffle().FirstOrDefault());
            me.Send.CmdTradeRequestSend();
        }
    }

    void RunErrand(Player me)
    {
        PlayerAuction auction = me.auction;
        me.Send.CmdSetTarget(keeper);
        switch (dice.Next(10))
        {
            case 0: me.Send.CmdGuildOfferGold(SomeOf(me.gold)); break;
            case 1: me.Send.CmdGuildWithGold(SomeOf(me.guild.Gold)); break;
            case 2: me.Send.CmdSwapInventoryStorage(AnyStack(me), dice.Next(me.storage.Count)); break;
            case 3:
                me.Send.CmdSwapInventoryStorage(dice.Next(me.inventory.Count), AnyIndex(me.storage, IsFilled));
                break;
            case 4: me.Send.CmdDepositarGold(SomeOf(me.gold)); break;
            case 5: me.Send.CmdSacarGold(SomeOf(me.goldBank)); break;
            case 6 when AnyIndex(auction.myItems, lot => !lot.IsSold) is >= 0 and int unsold:
                auction.Send.CmdAuctionUnregisterItem(auction.myItems[unsold].id);
                break;
            case 7 or 8 when AnyIndex(auction.allItems, lot => lot.owner != name) is >= 0 and int offered:
                auction.Send.CmdAuctionBuyItem(auction.allItems[offered], "byName", 0, "", "");
                break;
            default:
                auction.Send.CmdLoadAuction();
                auction.Send.CmdAuctionSearchItemsByName("");
                break;
        }
    }

    static bool IsFilled(ItemSlot slot) => slot.amount > 0;

    int AnyStack(Player me) => AnyIndex(me.inventory, IsFilled);

    long SomeOf(long gold) => dice.NextInt64(Math.Clamp(gold, 0, 1000) + 1);
}
