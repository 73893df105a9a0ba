using System.Diagnostics;

namespace Kesh.Load;

/// <summary>The honest one among the rogues. It must be answered, and nobody else may command it or its pet.</summary>
sealed class Witness(Run run, Site site, int index) : Pedlar(run, site, index)
{
    readonly Stopwatch waiting = new();
    string? belongings;
    (Pet? pet, bool autoAttack, bool defendOwner) orders;
    int asked;

    public Samples answerMs { get; } = new();

    public TimeSpan unanswered => waiting.Elapsed;

    protected override void Step(Player me)
    {
        belongings ??= BelongingsOf(me);
        run.Expect(BelongingsOf(me) == belongings, $"the honest bot had {belongings} and has {BelongingsOf(me)}");
        run.Expect(me is { allowRequests: true, Pka: false, drag: 0 },
            "somebody else has commanded the honest bot");
        WatchPet(me);
        if (me.SpliAmount != asked && asked > 0) return;

        if (waiting.IsRunning) answerMs.Add(waiting.Elapsed.TotalMilliseconds);
        me.Send.CmdSpliAmout(++asked);
        waiting.Restart();
    }

    protected override void OnReturning() => run.Fail($"the honest bot was dropped: {complaint}");

    void WatchPet(Player me)
    {
        if (!me.IsAlive) me.Send.CmdRespawn();
        if (me.activePet is not { } pet)
        {
            me.Send.CmdUseInventoryItem(SlotOf(me, Bazaar.whistle));
            return;
        }
        if (orders.pet != pet) orders = (pet, pet.autoAttack, pet.defendOwner);
        run.Expect(orders == (pet, pet.autoAttack, pet.defendOwner), "somebody else has commanded the honest pet");
    }
}
