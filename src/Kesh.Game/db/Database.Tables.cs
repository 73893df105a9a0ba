using SQLite;

namespace Kesh.Game;

// A class for each table, a property for each column. Operators and shop systems use the file too, so names, order
// and types are a contract: columns may be added at the end, and nothing else may change.
#pragma warning disable CS8981 // The classes are named as their tables are, in lower case.
public sealed partial class Database
{
    internal sealed class accounts
    {
        [PrimaryKey] public string name { get; set; } = "";
        public string? password { get; set; }
        public DateTime created { get; set; }
        public DateTime lastlogin { get; set; }
        public bool banned { get; set; }
        public string? IP { get; set; }
    }

    /// <summary>Some columns are never filled; they stay because the file is read by others.</summary>
    internal sealed class characters
    {
        [PrimaryKey, Collation("NOCASE")] public string name { get; set; } = "";
        [Indexed] public string account { get; set; } = "";
        public string? classname { get; set; }
        public float x { get; set; }
        public float y { get; set; }
        public string? element { get; set; }
        public bool nature { get; set; }
        public bool vip { get; set; }
        public string? animal { get; set; }
        public int rank { get; set; }
        public string? village { get; set; }
        public int level { get; set; }
        public int health { get; set; }
        public int mana { get; set; }
        public int power { get; set; }
        public int intelligence { get; set; }
        public int resistance { get; set; }
        public int dexterity { get; set; }
        public int kills { get; set; }
        public int deaths { get; set; }
        public int inocentKills { get; set; }
        public int pkKills { get; set; }
        public int renegadeKills { get; set; }
        public int heroKills { get; set; }
        public string? dayLoaded { get; set; }
        public int killInPK { get; set; }
        public int numberOfReward { get; set; }
        public int dexterityBefore { get; set; }
        public long experience { get; set; }
        public long skillExperience { get; set; }
        public long gold { get; set; }
        public long goldBank { get; set; }
        public long coins { get; set; }
        public bool online { get; set; }
        // Never filled: "took the reward" and "date of the last reward".
        public bool pegouRec { get; set; }
        public string? DataLastRec { get; set; }
        public DateTime lastsaved { get; set; }
        public bool deleted { get; set; }
        public int inventoryplus { get; set; }
        public int banList { get; set; }
        public double day { get; set; }
        public bool Pka { get; set; }
        public string? Device { get; set; }
    }

    internal class character_inventory
    {
        public string character { get; set; } = "";
        public int slot { get; set; }
        public string? name { get; set; }
        public int amount { get; set; }
        public int summonedHealth { get; set; }
        public int summonedLevel { get; set; }
        public long summonedExperience { get; set; }
    }

    /// <summary>Its <c>character</c> is an account: the storage is shared by all the account's characters.</summary>
    internal sealed class character_storage : character_inventory;

    internal sealed class character_equipment : character_inventory;

    /// <summary>The times here and in the buffs are seconds left, so that they stand still while one is away.</summary>
    internal sealed class character_skills
    {
        public string character { get; set; } = "";
        public string? name { get; set; }
        public int level { get; set; }
        public float castTimeEnd { get; set; }
        public float cooldownEnd { get; set; }
    }

    internal sealed class character_buffs
    {
        public string character { get; set; } = "";
        public string? name { get; set; }
        public int level { get; set; }
        public float buffTimeEnd { get; set; }
    }

    internal sealed class character_quests
    {
        public string character { get; set; } = "";
        public string? name { get; set; }
        public int progress { get; set; }
        public bool completed { get; set; }
    }

    /// <summary>Written by an outside shop system.</summary>
    internal sealed class character_orders
    {
        [PrimaryKey] public long orderid { get; set; }
        public string? character { get; set; }
        public long coins { get; set; }
        public bool processed { get; set; }
    }

    internal sealed class players_trade
    {
        [PrimaryKey, AutoIncrement] public int id { get; set; }
        public string? owner { get; set; }
        public string? subowner { get; set; }
        public long gold { get; set; }
    }

    internal sealed class character_guild
    {
        [PrimaryKey] public string character { get; set; } = "";
        [Indexed] public string? guild { get; set; }
        public int rank { get; set; }
    }

    internal sealed class guild_info
    {
        [PrimaryKey] public string name { get; set; } = "";
        public string? notice { get; set; }
        public long gold { get; set; }
        public string? warName { get; set; }
        public long killsWar { get; set; }
        public long deathWar { get; set; }
        public double dateTimeWar { get; set; }
    }
}
