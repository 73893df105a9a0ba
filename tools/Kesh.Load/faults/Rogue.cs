using System.Diagnostics;

namespace Kesh.Load;

/// <summary>
/// Gets itself into one state after the other, and in each sends bursts of hostile messages. A bout uses only some of
/// the commands, since with all of them at once no state and no dealing would last.
/// </summary>
sealed class Rogue : Trader
{
    const int burstSize = 56, commandsPerBout = 16, lobbyBursts = 3;
    const double boutSeconds = 2.5;

    static readonly string[] goals =
    [
        State.idle, State.trading, State.moving, Mischief.atNpc, State.casting, State.stunned, State.crafting,
        State.trading, State.dead, Mischief.atNpc, Mischief.lobby,
    ];

    readonly Mischief mischief;
    readonly Forger forger;
    readonly List<Forger.Command?> burst = [];
    Forger.Command[] repertoire = [];
    string? sentIn;
    int bout = -1, burstsInLobby;

    public Rogue(Run run, Site site, int index, Mischief mischief) : base(run, site, index)
    {
        (this.mischief, forger) = (mischief, new Forger(world, dice));
        world.hooks.manager.ClientBegin_ += SometimesGiveNoName;
        world.client.Connected += ForgeLoginsIfNameless;
    }

    /// <summary>It has the same goal at the same time, so the two can trade with and stun each other.</summary>
    Player? partner => world.FindPlayerByName(Veterans.NameOf(index ^ 1));

    string goal => goals[bout % goals.Length];

    string situation => player is not { } me ? Mischief.lobby : me.IsAtNpc(_ => true) ? Mischief.atNpc : me.state;

    public override void AddChatMessage(ChatMessage message)
    {
        if (message.message == PlayerChat.tooFast) Interlocked.Increment(ref mischief.toldTooFast);
    }

    protected override void Enter(NetworkManagerKesh manager)
    {
        if (AwaitsReceipt) return;
        if (manager.previews.Count > 0 && burstsInLobby >= lobbyBursts)
        {
            base.Enter(manager);
            return;
        }
        burstsInLobby++;
        repertoire = Forger.commands;
        SendBurst();
        for (int i = 0; i < 3; i++) Send(forger.LobbyMessage());
        AskForReceipt();
    }

    protected override void Step(Player me)
    {
        int current = index / 2 + (int)(Stopwatch.GetElapsedTime(0).TotalSeconds / boutSeconds);
        if (current != bout) StartBout(me, current);
        if (goal == Mischief.lobby)
        {
            Send(forger.Garbage());
            return;
        }
        if (situation != goal || goal == State.moving) Pursue(me);
        else if (goal is Mischief.atNpc or State.trading && dice.Next(3) == 0) Deal(me);
        SendBurst();
    }

    protected override void OnReceipt()
    {
        mischief.Note(burst, sentIn == situation ? sentIn : null);
        burst.Clear();
    }

    // What was sent behind a closed connection does not count.
    protected override void OnReturning()
    {
        burst.Clear();
        (bout, burstsInLobby) = (-1, 0);
    }

    void SometimesGiveNoName()
    {
        if (dice.Next(3) == 0) world.manager.authenticator.loginAccount = "";
    }

    // The real login has been sent and will be refused, so these meet a connection that has not logged in.
    void ForgeLoginsIfNameless(NetworkConnection server)
    {
        if (world.manager.authenticator.loginAccount != "") return;
        for (int i = dice.Next(4); i > 0; i--) server.Send(forger.Login());
        server.Send(forger.Garbage());
    }

    void StartBout(Player me, int number)
    {
        // Commands that are declared together belong to one feature, and get further together than a random few.
        (Forger.Command[] all, int first) = (Forger.commands, dice.Next(Forger.commands.Length));
        IEnumerable<Forger.Command> choice = dice.Next(2) == 0 ? all.Shuffle() : all.Concat(all).Skip(first);
        (bout, repertoire) = (number, [.. choice.Take(commandsPerBout)]);

        if (goal != State.trading && HasWaitedEnough(me)) RunRationedErrand(me);
        me.auction.Send.CmdLoadAuction();
        me.auction.Send.CmdAuctionSearchItemsByName("");
        me.Send.CmdCancelAction();
        me.WalkTo(Bazaar.SpotWithin(3, dice));
        if (me.activePet is null) me.Send.CmdUseInventoryItem(SlotOf(me, Bazaar.whistle));
    }

    void Pursue(Player me)
    {
        if (!me.IsAlive) me.Send.CmdRespawn();
        if (!me.allowRequests) me.Send.CmdAtivarAllow();
        switch (goal)
        {
            case State.idle: me.Send.CmdSetTarget(Seen<Entity>().Shuffle().First()); break;
            case Mischief.atNpc: me.Send.CmdSetTarget(keeper); break;
            case State.moving: me.WalkTo(Bazaar.SpotWithin(Bazaar.side / 2, dice)); break;
            case State.casting: me.Send.CmdUseSkill(Bazaar.tranceSkill, Vector2.UnitX); break;
            case State.crafting:
                me.Send.CmdCraft(Bazaar.recipe, [Fetch(me, Bazaar.bead, Bazaar.beadOnSale), -1, -1, -1, -1, -1]);
                break;
            case State.dead: me.Send.CmdUseInventoryItem(Fetch(me, Bazaar.hemlock, Bazaar.hemlockOnSale)); break;
            case State.stunned:
                if (!me.Pka) me.Send.CmdAtivarPk();
                me.Send.CmdSetTarget(partner);
                me.Send.CmdUseSkill(Bazaar.dazeSkill, Vector2.UnitX);
                break;
            case State.trading:
                me.Send.CmdSetTarget(partner);
                me.Send.CmdTradeRequestSend();
                me.Send.CmdTradeRequestAccept();
                break;
        }
    }

    /// <summary>The item's slot. If it has none it buys one, for the next step.</summary>
    int Fetch(Player me, string item, int onSale)
    {
        if (SlotOf(me, item) is >= 0 and int slot) return slot;
        me.Send.CmdSetTarget(keeper);
        me.Send.CmdNpcBuyItem(onSale, 1);
        return -1;
    }

    void SendBurst()
    {
        sentIn = situation;
        foreach (Forger.Command command in dice.GetItems(repertoire, burstSize))
        {
            if (dice.Next(10) == 0) Send(forger.Noise());
            else Send(forger.Forge(command), command);
        }
    }

    void Send(NetworkWriter message, Forger.Command? command = null)
    {
        world.client.connection!.Send(message);
        burst.Add(command);
    }
}
