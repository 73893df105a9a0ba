/*
 * Pins down the shape of the SQLite file that the server works with: tables, columns, keys,
 * indexes, journal mode and, outside Windows, the file's permissions. The first test holds a fresh
 * realm's file against the expected lists, and the second damages a used file, restarts the realm
 * and reads the player back. Both look at the file through a connection of their own, beside the
 * server's.
 */
using SQLite;

namespace Kesh.Tests;

public class SchemaTests
{
    /// <summary>
    /// Inventory, storage and equipment share these seven columns, so a change here changes what is
    /// expected of all three tables.
    /// </summary>
    const string slots = "character varchar, slot integer, name varchar, amount integer, " +
        "summonedHealth integer, summonedLevel integer, summonedExperience integer";

    // Operators' scripts and shop systems are written against this.
    static readonly string[] tables =
    [
        "accounts: name varchar key, password varchar, created bigint, lastlogin bigint, banned integer, IP varchar",
        "characters: name varchar key, account varchar, classname varchar, x float, y float, element varchar, " +
        "nature integer, vip integer, animal varchar, rank integer, village varchar, level integer, " +
        "health integer, mana integer, power integer, intelligence integer, resistance integer, " +
        "dexterity integer, kills integer, deaths integer, inocentKills integer, pkKills integer, " +
        "renegadeKills integer, heroKills integer, dayLoaded varchar, killInPK integer, numberOfReward integer, " +
        "dexterityBefore integer, experience integer, skillExperience integer, gold integer, goldBank integer, " +
        "coins integer, online integer, pegouRec integer, DataLastRec varchar, lastsaved bigint, " +
        "deleted integer, inventoryplus integer, banList integer, day float, Pka integer, Device varchar",
        $"character_inventory: {slots}",
        $"character_storage: {slots}",
        $"character_equipment: {slots}",
        "character_skills: character varchar, name varchar, level integer, castTimeEnd float, cooldownEnd float",
        "character_buffs: character varchar, name varchar, level integer, buffTimeEnd float",
        "character_quests: character varchar, name varchar, progress integer, completed integer",
        "character_orders: orderid integer key, character varchar, coins integer, processed integer",
        "players_trade: id integer key, owner varchar, subowner varchar, gold integer",
        "character_guild: character varchar key, guild varchar, rank integer",
        "guild_info: name varchar key, notice varchar, gold integer, warName varchar, killsWar integer, " +
        "deathWar integer, dateTimeWar float",
        "character_auction: id integer key, owner varchar, dateRegistration bigint, buyer varchar, dateBuy bigint, " +
        "getMoney integer, category varchar, subcategory varchar, level integer, price integer, item varchar, " +
        "amount integer, summonedHealth integer, summonedLevel integer, summonedExperience integer, " +
        "durability integer, upgradeHoles integer, upgrade integer, upgradeInd varchar",
        "character_auction_favorites: owner varchar, name varchar",
    ];

    [Fact]
    public void The_file_has_exactly_these_tables_and_indexes()
    {
        using var realm = new TestRealm();
        using SQLiteConnection file = realm.OpenDatabase();

        // Builds one line for each table in the form of the list above. A key column that is also
        // NOT NULL ends in " key", and a NOT NULL column outside the key ends in "!". No expected
        // entry has a "!", so a column that becomes NOT NULL fails here, as does a table or column
        // that changes its place.
        Assert.Equal(tables, file.QueryScalars<string>("""
            SELECT t.name || ': ' || (
                SELECT group_concat(
                    name || ' ' || lower(type) || iif(pk AND "notnull", ' key', iif("notnull", '!', '')), ', ')
                FROM pragma_table_info(t.name))
            FROM sqlite_master t WHERE type = 'table' AND name NOT LIKE 'sqlite%'
            """));
        // The indexes that SQLite makes by itself for keys have no sql text, so the LIKE passes
        // over them.
        Assert.Equal(
            [
                "characters_account", "character_inventory_character_slot", "character_storage_character_slot",
                "character_equipment_character_slot", "character_skills_character_name",
                "character_buffs_character_name", "character_quests_character_name", "character_guild_guild",
            ],
            file.QueryScalars<string>("SELECT name FROM sqlite_master WHERE sql LIKE 'CREATE INDEX%'"));
        // With a rollback journal, an exclusive transaction keeps readers out of the file, which
        // would not be so with a write-ahead log.
        Assert.Equal("delete", file.ExecuteScalar<string>("PRAGMA journal_mode"));
        // Only the owner may read or write the file. Windows has no such mode, and asking for it
        // there throws.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite,
                File.GetUnixFileMode(realm.server.database.path));
    }

    [Fact]
    public void An_older_file_gains_the_missing_columns_and_keeps_its_rows()
    {
        using var realm = new TestRealm();
        TestClient ann = realm.Join("Ann", gold: 12);
        // Her row with 12 gold has to be in the file before the columns go, or there would be no
        // old row to keep.
        ann.LogOut();
        using SQLiteConnection file = realm.OpenDatabase();
        // Three known columns go and one that the expected schema does not have comes in, so the
        // restart meets both kinds of difference.
        foreach (string change in (string[])["DROP Pka", "DROP village", "DROP deleted", "ADD relic integer"])
            file.Execute($"ALTER TABLE characters {change}");
        file.Execute("ALTER TABLE accounts DROP banned");

        realm.Restart();
        ann.ComeBack("Ann");

        Assert.Equal((12, false, "none"), (ann.Player.gold, ann.Player.Pka, ann.Player.village));
        // SQLite adds a column behind the existing ones. The unknown relic is therefore still
        // there, followed by the three restored columns in the order of the schema.
        Assert.Equal(["relic", "village", "deleted", "Pka"], file.GetTableInfo("characters")
            .TakeLast(4).Select(column => column.Name));
    }
}
