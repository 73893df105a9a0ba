namespace Kesh.Engine;

/// <summary>Where a pool is too crowded to give its place to a newcomer, or why a holder gave its own up.</summary>
public enum Crowded
{
    /// <summary>The newcomer's address holds its share.</summary>
    Address,

    /// <summary>A network that the newcomer's address is in holds its share.</summary>
    Network,

    /// <summary>Every place is taken.</summary>
    Pool,
}

/// <summary>
/// The one rule by which strangers share whatever they compete for: connections, handshakes, a player's ear. Addresses
/// nest in their networks (an IPv4 address in its /24 and its /16, an IPv6 /64 in its /48 and its /32), and neither an
/// address nor a network may hold more than its share. A newcomer past a share, or at a full pool, still gets a place
/// when somebody can give one up: the network that holds the most, at each step down, and there its holder that has
/// done the least, the oldest first. So whoever comes from a network that holds nothing always finds room, and a crowd
/// from one block only ever pushes out its own. Holders that have come far enough are kept, and are never pushed out.
/// </summary>
/// <param name="places">How many may hold a place at once.</param>
/// <param name="perAddress">How many one address may hold. A /24 or /48 may hold an eighth of the places, and a /16
/// or /32 a quarter, but never fewer than one address.</param>
/// <param name="kept">The stage from which a holder is never pushed out.</param>
/// <remarks>Not thread-safe: the caller holds a lock, or a single thread uses it.</remarks>
public sealed class Shares<T>(int places, int perAddress, int kept = int.MaxValue) where T : notnull
{
    // From the whole pool, at level 0, down to the address.
    const int levels = HostAddress.levels;

    readonly int[] shareAt = [places, Math.Max(perAddress, places / 4), Math.Max(perAddress, places / 8), perAddress];
    readonly Network root = new(null, 0, default);
    readonly Dictionary<(UInt128 prefix, int level), Network> networks = [];
    readonly Dictionary<T, Holder> holders = [];

    public int count => root.held;

    public bool Holds(T item) => holders.ContainsKey(item);

    /// <summary>
    /// Gives the item a place, if need be by pushing out another, which the caller then ends. A newcomer that nobody
    /// would make room for is not let in; it can be the one that has done the least of its own address.
    /// </summary>
    /// <param name="address">Where the newcomer comes from, as <see cref="HostAddress.Key(IPAddress)"/>.</param>
    /// <param name="pushedOut">The holder that gave its place up, and where the pool was crowded.</param>
    /// <returns>Where the pool was too crowded for it, or null when it has a place.</returns>
    public Crowded? TryTake(T item, UInt128 address, int stage, out (T item, Crowded where)? pushedOut)
    {
        pushedOut = null;
        if (holders.ContainsKey(item)) return null;
        Network network = root;
        for (int level = 1; level <= levels; level++)
        {
            var id = (HostAddress.Prefix(address, level), level);
            if (!networks.TryGetValue(id, out Network? inner)) networks[id] = inner = new Network(network, level, id.Item1);
            network = inner;
        }
        var holder = new Holder(item, network, stage);
        holders[item] = holder;
        Add(holder, +1);

        // Each network on the newcomer's way is at most one over its share, and one that goes from within the narrowest
        // of those that are over brings them all back.
        for (Network? crowded = network; crowded is not null; crowded = crowded.parent)
        {
            if (crowded.held <= shareAt[crowded.level]) continue;
            Crowded where = crowded.level == levels ? Crowded.Address
                : crowded.level == 0 ? Crowded.Pool
                : Crowded.Network;
            Holder? loser = LeastDone(crowded);
            if (loser is null || loser == holder)
            {
                GiveBack(item);
                return where;
            }
            pushedOut = (loser.item, where);
            GiveBack(loser.item);
            break;
        }
        return null;
    }

    /// <summary>The holder has come a stage further, and is now harder to push out, or kept.</summary>
    public void Advance(T item, int stage)
    {
        if (!holders.TryGetValue(item, out Holder? holder) || holder.stage >= stage) return;
        Add(holder, -1);
        holder.stage = stage;
        Add(holder, +1);
    }

    /// <summary>Frees the item's place, if it has one.</summary>
    public void GiveBack(T item)
    {
        if (!holders.Remove(item, out Holder? holder)) return;
        Add(holder, -1);
        for (Network? network = holder.address; network is { held: 0, parent: not null }; network = network.parent)
            networks.Remove((network.prefix, network.level));
    }

    /// <summary>
    /// Counts the holder in or out, from its address up to the pool, and keeps each network ranked among its
    /// neighbours by how many it holds that could be pushed out.
    /// </summary>
    void Add(Holder holder, int by)
    {
        bool loose = holder.stage < kept;
        if (by > 0) holder.place = holder.address.Stage(holder.stage).AddLast(holder);
        else holder.address.Stage(holder.stage).Remove(holder.place!);
        for (Network network = holder.address; network.parent is { } parent; network = parent)
        {
            network.held += by;
            if (!loose) continue;
            network.loose += by;
            parent.Rank(network);
        }
        root.held += by;
        if (loose) root.loose += by;
    }

    /// <summary>Down from the network, the one that holds the most that could go, to its oldest that has done least.</summary>
    Holder? LeastDone(Network network)
    {
        if (network.loose == 0) return null;
        while (network.level < levels) network = network.Most();
        return network.LeastDone(kept);
    }

    sealed class Holder(T item, Network address, int stage)
    {
        public readonly T item = item;
        public readonly Network address = address;
        public int stage = stage;
        public LinkedListNode<Holder>? place;
    }

    sealed class Network
    {
        public readonly Network? parent;
        public readonly int level;
        public readonly UInt128 prefix;
        public readonly LinkedListNode<Network> rank;
        public int held, loose;

        // The networks within, by how many they hold that could go, each row in the order they came to that many;
        // the one that holds the most is then found without a search.
        readonly List<LinkedList<Network>> byLoose = [];
        int most;

        // At an address, its holders by stage, each stage oldest first.
        readonly List<LinkedList<Holder>> byStage = [];

        public Network(Network? parent, int level, UInt128 prefix)
        {
            (this.parent, this.level, this.prefix) = (parent, level, prefix);
            rank = new(this);
        }

        public LinkedList<Holder> Stage(int stage)
        {
            while (byStage.Count <= stage) byStage.Add(new());
            return byStage[stage];
        }

        public Holder? LeastDone(int kept)
        {
            for (int stage = 0; stage < Math.Min(kept, byStage.Count); stage++)
                if (byStage[stage].First is { } oldest) return oldest.Value;
            return null;
        }

        public void Rank(Network inner)
        {
            inner.rank.List?.Remove(inner.rank);
            if (inner.loose == 0) return;
            while (byLoose.Count <= inner.loose) byLoose.Add(new());
            byLoose[inner.loose].AddLast(inner.rank);
            most = Math.Max(most, inner.loose);
        }

        public Network Most()
        {
            // Each holder that goes lowers the most by one at most: this walks no further than they did.
            most = Math.Min(most, byLoose.Count - 1);
            while (byLoose[most].Count == 0) most--;
            return byLoose[most].First!.Value;
        }
    }
}
