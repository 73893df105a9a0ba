namespace Kesh.Game;

public sealed partial class Player
{
    const long renamePrice = 4000;

    /// <summary>There is no answer, so it cannot be used to try out passwords.</summary>
    [Command]
    void CmdChangePass(string NewPass, string OldPass)
    {
        if (TryRiskyAction(template.couponWaitSeconds))
            world.database.WhenWritten(() => world.database.ChangePass(NewPass, account, OldPass), connectionToClient);
    }

    /// <summary>Asks for another name ("nome"). Characters cannot be renamed, so it costs nothing.</summary>
    [Command]
    void CmdRename(string nome)
    {
        if (!IsAtNpc(_ => true) || coins < renamePrice) return;
        connectionToClient?.Throttle(ticks: 1);
        world.database.WhenWritten(() =>
        {
            if (!destroyed && !world.database.CharacterExists(nome))
                chat.Send.TargetMsgInfo("Characters cannot be renamed.");
        }, connectionToClient);
    }
}
