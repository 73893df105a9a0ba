namespace Kesh.Load;

/// <summary>Counts the hostile messages that the server is known to have read, by the state they met.</summary>
sealed class Mischief
{
    public const string lobby = "LOBBY", atNpc = "AT NPC";

    static readonly string[] situations =
    [
        lobby, atNpc, State.idle, State.moving, State.casting, State.stunned, State.trading, State.crafting, State.dead,
    ];

    readonly HashSet<(string situation, int command)> tried = [];

    public int messages { get; private set; }

    /// <summary>How often a rogue was told that its chat lines came too fast.</summary>
    public int toldTooFast;

    public Dictionary<string, int> bySituation { get; } = situations.ToDictionary(situation => situation, _ => 0);

    /// <summary>How many pairs of a command and a state are left.</summary>
    public int untried => situations.Length * Forger.commands.Length - tried.Count;

    /// <param name="burst">Null for each message that was no command.</param>
    /// <param name="situation">Null when it changed during the burst.</param>
    public void Note(List<Forger.Command?> burst, string? situation)
    {
        lock (tried)
        {
            messages += burst.Count;
            if (situation is null) return;
            bySituation[situation] += burst.Count;
            tried.UnionWith(burst.OfType<Forger.Command>().Select(command => (situation, command.hash)));
        }
    }
}
