namespace Kesh;

/// <summary>Takes a corpse's gold and then its items from the top, waiting at a stack that finds no room.</summary>
sealed class LootAll
{
    // Asking again in every frame until the answer is back would flood the server.
    const double retrySeconds = 0.5;

    Entity? corpse;
    (int index, double until) awaited;

    public void OpenAll(Player player)
    {
        player.Send.CmdTakeLootGold();
        (corpse, awaited) = (player.target, default);
    }

    /// <param name="next">The first of the corpse's slots that still holds something.</param>
    public void Continue(Player player, int? next, double time)
    {
        if (player.target != corpse) End();
        if (corpse is null || next is not { } index || (index == awaited.index && time < awaited.until)) return;
        player.Send.CmdTakeLootItem(index);
        awaited = (index, time + retrySeconds);
    }

    public void End() => corpse = null;
}
