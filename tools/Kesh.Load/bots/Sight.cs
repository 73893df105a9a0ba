namespace Kesh.Load;

/// <summary>
/// Stands between a thin bot and its link. It reads every message, passes on those about the bot itself, and of the
/// others remembers who is in view and what the monsters do: thousands of whole worlds would need more cores than
/// the server.
/// </summary>
sealed class Sight(ITransport transport, Func<World> world) : ITransport, ILink
{
    static readonly int blowCall = "Entity.RpcOnDamageReceived".GetStableHashCode();

    readonly Dictionary<uint, SeenMonster> monstersById = [];
    readonly HashSet<uint> players = [];
    ILink link = null!;
    NetworkReader reader = null!;
    uint ownId;

    public Dictionary<uint, SeenMonster>.ValueCollection monsters => monstersById.Values;

    /// <summary>Not counting the bot's own.</summary>
    public int playersInView => players.Count;

    public long bytesRead { get; private set; }

    /// <summary>What the bot sends stays with it, as on a network that has stalled, until this is false again.</summary>
    public bool isHeld { get; set; }

    public string address => link.address;
    public LinkState state => link.state;
    public string? fault => link.fault;
    public int backlog => link.backlog;

    public IListener Listen() => transport.Listen();

    public ILink Connect(ServerAddress server)
    {
        (link, reader, ownId) = (transport.Connect(server), new NetworkReader(world()), 0);
        monstersById.Clear();
        players.Clear();
        return this;
    }

    public bool TryReceive(out ReadOnlyMemory<byte> message)
    {
        while (link.TryReceive(out message))
        {
            bytesRead += message.Length;
            if (!Absorb((MessageId)reader.Open(message).ReadByte())) return true;
        }
        return false;
    }

    public void Send(ReadOnlySpan<byte> message) => link.Send(message);

    public void Flush()
    {
        if (!isHeld) link.Flush();
    }

    public void Close() => link.Close();

    /// <returns>False when the message is for the bot's own world.</returns>
    bool Absorb(MessageId id)
    {
        if (id is < MessageId.Spawn or > MessageId.Call) return false;
        uint netId = reader.ReadUInt32();
        if (id == MessageId.Spawn) NoteSpawn(netId);
        else if (id == MessageId.Despawn) Forget(netId);
        else if (monstersById.TryGetValue(netId, out SeenMonster? monster))
        {
            if (id == MessageId.Delta) monster.ReadDelta(reader);
            else if (reader.ReadInt32() == blowCall) monster.blowsTaken++;
        }
        return netId != ownId;
    }

    void NoteSpawn(uint netId)
    {
        (Prefab prefab, _, bool owned) =
            (world().content.prefabs[reader.ReadInt32()], reader.ReadVector2(), reader.ReadBool());
        if (owned) ownId = netId;
        else if (prefab is PlayerTemplate) players.Add(netId);
        else if (prefab is MonsterTemplate) monstersById[netId] = new SeenMonster(netId, reader);
    }

    void Forget(uint netId)
    {
        if (monstersById.Remove(netId, out SeenMonster? gone)) gone.IsPrey = false;
        else players.Remove(netId);
    }
}
