/*
 * Carries login and the character list between client and server. A LoginMsg is answered by
 * LoginSuccessMsg or ErrorMsg; afterwards the client creates, deletes or selects characters, and a
 * successful creation or deletion brings a fresh CharactersAvailableMsg.
 */
namespace Kesh.Game;

/// <param name="password">The salted hash; the password itself stays on the client.</param>
[Wire]
public readonly partial record struct LoginMsg(string account, string password, string version) : IMessage<LoginMsg>
{
    public static byte id => 1;

    /// <summary>
    /// Replaces the record's generated text, which would print the password hash.
    /// </summary>
    public override string ToString() => $"login of {account}";
}

[Wire]
public readonly partial record struct LoginSuccessMsg : IMessage<LoginSuccessMsg>
{
    public static byte id => 2;
}

[Wire]
public readonly partial record struct ErrorMsg(string text, bool causesDisconnect) : IMessage<ErrorMsg>
{
    public static byte id => 3;
}

[Wire]
public readonly partial record struct CharactersAvailableMsg(CharactersAvailableMsg.CharacterPreview[] characters)
    : IMessage<CharactersAvailableMsg>
{
    public static byte id => 4;

    public static CharactersAvailableMsg Load(IReadOnlyList<Player> players, Hooks hooks)
    {
        // Copies names and equipment out, because the caller destroys these players once the
        // message is built.
        var message = new CharactersAvailableMsg(
            [.. players.Select(player => new CharacterPreview(player.name, player.className, [.. player.equipment]))]);
        // Runs while the players still exist, so handlers can read them.
        hooks.charactersAvailable.Load_?.Invoke(message, players);
        return message;
    }

    [Wire]
    public readonly partial record struct CharacterPreview(string name, string className, ItemSlot[] equipment);
}

[Wire]
public readonly partial record struct CharacterCreateMsg(string name, int classIndex) : IMessage<CharacterCreateMsg>
{
    public static byte id => 5;
}

[Wire]
public readonly partial record struct CharacterSelectMsg(int index) : IMessage<CharacterSelectMsg>
{
    public static byte id => 6;
}

[Wire]
public readonly partial record struct CharacterDeleteMsg(int index) : IMessage<CharacterDeleteMsg>
{
    /// <summary>
    /// The server looks the index up in a newly read list, so positions can shift after a deletion.
    /// </summary>
    public static byte id => 7;
}
