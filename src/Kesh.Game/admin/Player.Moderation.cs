namespace Kesh.Game;

// What the staff can do to others. Moderators look and move; only game masters punish, pardon and give.
public sealed partial class Player
{
    const string staffPlace = "gm", jailPlace = "Jail";

    /// <summary>Where a prisoner comes back to life. A map without a jail holds nobody.</summary>
    Vector2? jailCell => IsJail() ? world.content.PositionOf(jailPlace) : null;

    /// <summary>On a client those in view, the own character included.</summary>
    public IReadOnlyCollection<Player> ListAllPlayers() => world.onlinePlayers.Values;

    /// <summary>Goes to the staff's meeting point.</summary>
    [Command]
    void CmdTeleportBan()
    {
        if (IsStaff) WarpToPlace(staffPlace);
    }

    [Command]
    void CmdTeleportToPlayer(float x, float y)
    {
        if (IsStaff) Warp(new Vector2(x, y));
    }

    [Command]
    void CmdSummonPlayer(string playerName)
    {
        if (IsStaff) world.FindPlayerByName(playerName)?.Warp(position);
    }

    [Command]
    void CmdInventoryPlayer(string playerName)
    {
        if (IsStaff && world.FindPlayerByName(playerName) is { } other) activePlayerSeen = other;
    }

    /// <summary>A negative amount takes coins away.</summary>
    [Command]
    void CmdGiveCoin(long amount)
    {
        if (!IsGameMaster || target is not Player other) return;
        other.coins = other.coins.Plus(amount);
    }

    [Command]
    void CmdApplyJail()
    {
        if (!IsGameMaster || target is not Player convict) return;
        convict.StartJail();
        convict.health = 0;
        world.clientsLog.LogInformation("{Staff} Jail {Name}", name, convict.name);
    }

    [Command]
    void CmdApplyBan()
    {
        if (!IsGameMaster || target is not Player convict) return;
        convict.Banish();
        world.clientsLog.LogInformation("{Staff} ban {Name}", name, convict.name);
    }

    /// <summary>A ban is a deletion, so this also brings back a character that its owner deleted.</summary>
    [Command]
    void CmdUnban(string characterName)
    {
        if (!IsGameMaster || !TryRiskyAction(template.couponWaitSeconds)) return;
        world.database.WhenWritten(() =>
        {
            world.database.Undelete(characterName);

            // One who was banned in a fight is still in the world for a while, and its last save would ban it again.
            foreach (Player other in ListAllPlayers())
                if (other.name.Equals(characterName, StringComparison.OrdinalIgnoreCase)) other.Deletado = false;
        }, connectionToClient);
    }

    [Command]
    void CmdInterrogatory(string characterName)
    {
        if (IsGameMaster && TryRiskyAction(template.couponWaitSeconds))
            world.database.WhenWritten(() => world.database.CharacterInterrogatory(characterName), connectionToClient);
    }

    /// <summary>Has its place in the protocol. A ban does not rely on it.</summary>
    [TargetRpc]
    void TargetDisconect()
    {
        if (Deletado) world.manager.Quit();
    }

    // The ban is saved at once and the server hangs up itself, so neither a crash nor a deaf client gets round it.
    void Banish()
    {
        Deletado = true;

        // A character who cannot be saved is banned all the same: the mark goes to the file by itself.
        world.database.TryExchange(() => true, [this], banned =>
        {
            if (!banned && Deletado) world.database.WhenWritten(() => world.database.CharacterDelete(name));
        });

        // Hanging up on a host would stop the server, so its character plays on until it leaves.
        if (connectionToClient is not { isLocal: false } client) return;
        world.manager.ServerSendError(client, "This character has been banned.", disconnect: true);
        client.Close();
    }
}
