using SQLite;

namespace Kesh.Load;

/// <summary>
/// Counts everything in a bazaar's database, wherever it lies, and holds it against what was there at the start. It
/// reads the file as an outside program would, and is the shop that writes the coin orders.
/// </summary>
sealed class Ledger : IDisposable
{
    const string gold = "gold", coins = "coins";

    const string stacks = """
        SELECT name, amount FROM character_inventory
        UNION ALL SELECT name, amount FROM character_equipment
        UNION ALL SELECT name, amount FROM character_storage
        UNION ALL SELECT item, amount FROM character_auction WHERE buyer IS NULL
        """;

    static readonly string sums = $"""
        SELECT '{gold}' AS name, gold + goldBank AS amount FROM characters
        UNION ALL SELECT '{gold}', gold + {GuildSystem.CreationPrice} FROM guild_info
        UNION ALL SELECT '{gold}', gold + {GuildSystem.CreationPrice} FROM dissolved_guilds
        UNION ALL SELECT '{gold}', price FROM character_auction WHERE buyer IS NOT NULL AND NOT getMoney
        UNION ALL SELECT '{coins}', coins FROM characters
        UNION ALL SELECT '{coins}', -coins FROM character_orders WHERE processed
        UNION ALL SELECT '{Bazaar.medal}', -numberOfReward FROM characters
        UNION ALL SELECT '{Bazaar.medal}', -1 FROM character_quests WHERE completed
        """;

    // One day's reward, and the next one's if the run goes past midnight.
    static readonly string overreachers = $"""
        SELECT name FROM characters WHERE banList <> 0 OR level > {Bazaar.level} OR experience > 0
            OR skillExperience > 0 OR inventoryplus > 0 OR numberOfReward > 2 OR min(gold, goldBank, coins) < 0
            OR power + intelligence + resistance + dexterity > level * {Player.AttributesSpendablePerLevel}
        UNION SELECT character FROM character_buffs WHERE name = 'VIP' AND buffTimeEnd > {TimeSpan.SecondsPerDay}
        UNION SELECT guild FROM character_guild GROUP BY guild
            HAVING sum(rank = {(int)GuildRank.Master}) <> 1 OR count(*) > {GuildSystem.Capacity}
        """;

    readonly Run run;
    readonly GameContent content;
    readonly SQLiteConnection file;
    readonly Dictionary<string, Int128> opening;

    public Ledger(Run run, Site site)
    {
        (this.run, content) = (run, site.content);
        file = new SQLiteConnection(site.databasePath) { BusyTimeout = TimeSpan.FromSeconds(30) };
        file.Execute("PRAGMA synchronous = OFF");

        // A dissolved guild pays its treasury to the master, but a war debt goes with it, so that has to be noted on
        // the way out.
        file.Execute("CREATE TABLE dissolved_guilds (gold integer)");
        file.Execute("CREATE TRIGGER dissolving AFTER DELETE ON guild_info " +
            "BEGIN INSERT INTO dissolved_guilds VALUES (min(old.gold, 0)); END");
        opening = Totals();
    }

    sealed class Entry
    {
        public string name { get; set; } = "";
        public long amount { get; set; }
    }

    /// <param name="wars">Each may have cost a treasury the price of a war, or won it the reward.</param>
    public void Audit(string when, int wars = 0) => file.RunInTransaction(() =>
    {
        string integrity = file.ExecuteScalar<string>("PRAGMA integrity_check");
        run.Expect(integrity == "ok", $"{when} the file is damaged: {integrity}");

        Dictionary<string, Int128> totals = Totals();
        foreach (string thing in totals.Keys.Union(opening.Keys))
        {
            Int128 surplus = totals.GetValueOrDefault(thing) - opening.GetValueOrDefault(thing);
            run.Expect(IsLawful(thing, surplus, wars), $"{when} the count of {thing} is off by {surplus}");
        }
        foreach (string name in file.QueryScalars<string>(overreachers))
            run.Fail($"{when} {name} has more than the rules give");
    });

    public void OrderCoinsFor(IEnumerable<Bot> buyers) => file.RunInTransaction(() =>
    {
        const string order = "INSERT INTO character_orders (character, coins, processed) VALUES (?,?,0)";
        foreach (Bot buyer in buyers) file.Execute(order, buyer.name, Random.Shared.Next(1, 100));
    });

    /// <summary>Keeps everybody else from reading and writing the file meanwhile.</summary>
    public void Lock(Action meanwhile)
    {
        file.Execute("BEGIN EXCLUSIVE");
        meanwhile();
        file.Execute("ROLLBACK");
    }

    /// <summary>How many exchanges have left their trace in the file, by kind.</summary>
    public Dictionary<string, int> Exchanges()
    {
        int listed = Count("SELECT ifnull(max(seq), 0) FROM sqlite_sequence WHERE name = 'character_auction'");
        return new()
        {
            ["trades"] = Count("SELECT count(*) FROM players_trade"),
            ["listed"] = listed,
            ["bought"] = Count("SELECT count(buyer) FROM character_auction"),
            ["withdrawn"] = listed - Count("SELECT count(*) FROM character_auction"),
            ["collected"] = Count("SELECT count(*) FROM character_auction WHERE getMoney"),
            ["orders"] = Count("SELECT count(*) FROM character_orders WHERE processed"),
        };
    }

    /// <summary>A line for each stack in any storage.</summary>
    public List<string> Stored() =>
        file.QueryScalars<string>("SELECT concat_ws(' ', character, slot, name, amount) FROM character_storage");

    public void Dispose() => file.Dispose();

    static bool IsLawful(string thing, Int128 surplus, int wars) => thing switch
    {
        gold => surplus % GuildSystem.WarPrice == 0 && Int128.Abs(surplus) <= wars * (long)GuildSystem.WarPrice,
        Bazaar.rag => surplus <= 0,
        Bazaar.pelt => surplus <= Bazaar.goats,
        _ => surplus == 0,
    };

    int Count(string sql) => file.ExecuteScalar<int>(sql);

    Dictionary<string, Int128> Totals() => file.Query<Entry>(stacks).Select(WorthOf)
        .Concat(file.Query<Entry>(sums).Select(entry => (thing: entry.name, amount: (Int128)entry.amount)))
        .AggregateBy(entry => entry.thing, Int128.Zero, (sum, entry) => sum + entry.amount)
        .ToDictionary();

    /// <summary>What can be bought counts as its price.</summary>
    (string thing, Int128 amount) WorthOf(Entry stack) => content.Find<ScriptableItem>(stack.name) switch
    {
        { sellable: true } item => (gold, (Int128)item.sellPrice * stack.amount),
        { itemMallPrice: > 0 } item => (coins, (Int128)item.itemMallPrice * stack.amount),
        _ => (stack.name, stack.amount),
    };
}
