namespace Kesh.Load;

/// <summary>
/// A bot in the bazaar. It takes a step only when the server has shown that it has read the last one, and comes back
/// whenever its connection ends.
/// </summary>
abstract class Pedlar : Bot
{
    const double secondsAway = 0.2;

    protected readonly Run run;
    protected readonly int index;
    protected readonly Random dice = new();
    readonly NetworkWriter ping = new();
    double away, serverTime;

    protected Pedlar(Run run, Site site, int index) : base(run, site, Veterans.NameOf(index), from: AddressOf(index))
    {
        (this.run, this.index) = (run, index);
        world.client.handlers.On<Pong>((_, pong) => Note(pong), beforeLogin: true);
    }

    /// <summary>Messages are handled in order, so a pong is a receipt for all that went before its ping.</summary>
    readonly record struct Pong(double sentAt, double serverTime) : IMessage<Pong>
    {
        /// <summary>No clock shows this, so the client's own pings are not mistaken for it.</summary>
        public const double receipt = -1;

        public static byte id => (byte)MessageId.Pong;

        public static Pong Read(NetworkReader reader) => new(reader.ReadDouble(), reader.ReadDouble());

        public void Write(NetworkWriter writer) => throw new NotSupportedException();
    }

    /// <summary>
    /// Two to an address, as in a household, so that the limits on one address hold as shipped; and each household on a
    /// network of its own, as neighbours rarely share one, so that a block's limits are not met by the crowd as a whole.
    /// </summary>
    static string AddressOf(int index) => $"127.10.{index / 2 % 256}.{index / 2 / 256 + 1}";

    protected bool AwaitsReceipt { get; private set; }

    protected Npc? keeper => Seen<Npc>().FirstOrDefault(npc => npc.template.name == Bazaar.keeper);

    public override void Tick(double seconds)
    {
        if (IsDropped && (away += seconds) >= secondsAway)
        {
            (away, AwaitsReceipt) = (0, false);
            OnReturning();
            Connect(port);
        }
        base.Tick(seconds);
    }

    protected sealed override void Act(Player me)
    {
        if (AwaitsReceipt) return;
        Step(me);
        AskForReceipt();
    }

    protected abstract void Step(Player me);

    protected virtual void OnReceipt() { }

    protected virtual void OnReturning() { }

    protected void AskForReceipt()
    {
        ping.Begin(MessageId.Ping).Write(Pong.receipt);
        world.client.connection?.Send(ping);
        AwaitsReceipt = true;
    }

    protected bool HasWaitedEnough(Player me) => me.nextRiskyActionTime <= serverTime;

    protected IEnumerable<T> Seen<T>() where T : Component =>
        world.spawned.Values.Select(seen => seen.sceneObject.Get<T>()).OfType<T>();

    /// <returns>-1 when none fits.</returns>
    protected int AnyIndex<T>(IReadOnlyList<T> list, Func<T, bool> fits) =>
        Enumerable.Range(0, list.Count).Where(i => fits(list[i])).Shuffle().FirstOrDefault(-1);

    protected int SlotOf(Player me, string item) =>
        AnyIndex(me.inventory, slot => slot.amount > 0 && slot.item.name == item);

    /// <summary>All that nobody but its owner can change.</summary>
    protected static string BelongingsOf(Player me) => $"{me.gold} gold, {me.goldBank} in the bank, " + string.Join(
        ',', me.inventory.Concat(me.storage).Select(slot => slot.amount > 0 ? $"{slot.amount} {slot.item}" : ""));

    void Note(Pong pong)
    {
        serverTime = pong.serverTime;
        if (pong.sentAt != Pong.receipt || !AwaitsReceipt) return;
        AwaitsReceipt = false;
        OnReceipt();
    }
}
