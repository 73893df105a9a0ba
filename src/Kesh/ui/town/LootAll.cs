namespace Kesh;

/// <summary>Takes a corpse's gold and then its items from the top, waiting at a stack that finds no room.</summary>
sealed class LootAll
{
    /// <summary>Stands for the gold where a slot's index would be.</summary>
    public const int gold = -1;

    // Asking again in every frame until the answer is back would flood the server.
    const double retrySeconds = 0.5;

    Entity? corpse;
    (int index, double until) awaited;

    public void OpenAll(Player player, double time)
    {
        player.Send.CmdTakeLootGold();
        (corpse, awaited) = (player.target, (gold, time + retrySeconds));
    }

    /// <param name="next">The gold while there is some, else the first of the corpse's slots that holds something.</param>
    public void Continue(Player player, int? next, double time)
    {
        if (player.target != corpse) End();
        if (corpse is null || next is not { } index || (index == awaited.index && time < awaited.until)) return;

        // The server refuses a take without a word while its copy of the player is still a step short of the corpse,
        // or busy, so the gold is asked for again as well.
        if (index == gold) player.Send.CmdTakeLootGold();
        else player.Send.CmdTakeLootItem(index);
        awaited = (index, time + retrySeconds);
    }

    public void End() => corpse = null;
}
