using System.Runtime.CompilerServices;
using System.Diagnostics.Metrics;
using SQLite;

namespace Kesh.Game;

public sealed partial class Database
{
    static readonly SlotTable inventoryTable = new(nameof(character_inventory));
    static readonly SlotTable equipmentTable = new(nameof(character_equipment));
    static readonly SlotTable storageTable = new(nameof(character_storage));

    /// <summary>What one character took in the last save of many, or about what a well-filled one takes.</summary>
    int valuesPerCharacter = 600;

    // Written by every save. The order is that of the values in SaveCharacterRow.
    static readonly string[] savedColumns =
    [
        "name", "account", "classname", "x", "y", "element", "nature", "animal", "rank", "village", "level", "health",
        "mana", "power", "intelligence", "resistance", "dexterity", "kills", "deaths", "inocentKills", "dayLoaded",
        "killInPK", "numberOfReward", "experience", "skillExperience", "gold", "goldBank", "coins", "online",
        "lastsaved", "deleted", "inventoryplus", "banList", "day", "Pka",
    ];

    // Nothing fills these, and every save empties them of whatever an outside program put there.
    static readonly (string column, string blank)[] blankColumns =
    [
        ("vip", "0"), ("pkKills", "0"), ("renegadeKills", "0"), ("heroKills", "0"), ("dexterityBefore", "0"),
        ("pegouRec", "0"), ("DataLastRec", "NULL"), ("Device", "NULL"),
    ];

    // An update in place: a replaced row would move to the end, and shuffle the account's list of characters.
    static readonly string upsertCharacter =
        $"INSERT INTO characters ({string.Join(", ", savedColumns.Concat(blankColumns.Select(pair => pair.column)))}) " +
        $"VALUES ({string.Join(",", savedColumns.Select(_ => "?").Concat(blankColumns.Select(pair => pair.blank)))}) " +
        "ON CONFLICT(name) DO UPDATE SET " +
        string.Join(", ", savedColumns.Skip(1).Concat(blankColumns.Select(pair => pair.column))
            .Select(column => $"{column}=excluded.{column}"));

    sealed class SlotTable(string table)
    {
        public readonly string delete = $"DELETE FROM {table} WHERE character=?";

        public readonly string insert = $"INSERT INTO {table} " +
            "(character, slot, name, amount, summonedHealth, summonedLevel, summonedExperience) VALUES (?,?,?,?,?,?,?)";
    }

    /// <param name="useTransaction">False inside a transaction of the caller's.</param>
    public void CharacterSave(Player player, bool online, bool useTransaction = true)
    {
        if (useTransaction) InTransaction(() => SaveCharacter(player, online));
        else SaveCharacter(player, online);
    }

    // The code of a save runs for thousands of characters at once, once a minute: it is compiled for speed from the
    // start, or the first saves would run it unoptimised and take the game thread for that long.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void SaveCharacter(Player player, bool online)
    {
        // Staff rights on an account that the operator has not listed were not given by the operator.
        if (player.banList != 0 && ListedStaffLevel(player.account) is null)
            (player.banList, player.Deletado) = (0, true);

        player.SyncCompanionsToItems();
        SaveCharacterRow(player, online);
        SaveInventory(player);
        SaveEquipment(player);
        SaveSkills(player);
        SaveBuffs(player);
        SaveQuests(player);
        SaveStorage(player);
        SaveGuildOf(player);
        hooks.CharacterSave_?.Invoke(this, player);
    }

    /// <summary>One transaction, so that the disk is waited for once however many there are.</summary>
    public void CharacterSaveMany(IEnumerable<Player> players, bool online) => InTransaction(() =>
    {
        string today = world.clock.utcNow.ToDayText();
        foreach (Player player in players)
        {
            CharacterSave(player, online, useTransaction: false);
            (player.onlines, player.dayServer) = (world.onlinePlayers.Count, today);
        }
    });

    /// <summary>
    /// The guilds that the slices of the save of everybody have written so far. A guild is written once in a save, with
    /// the first of its members, like the save's other rows as they are at that moment.
    /// </summary>
    readonly HashSet<string> guildsOfEverybodysSave = [];

    /// <summary>How long the writer took over the last slice of the save of everybody; zero if nobody timed it.</summary>
    internal TimeSpan lastSliceTook { get; private set; }

    /// <summary>The next slice of the save of everybody writes each guild of its members again.</summary>
    internal void ForgetGuildsOfEverybodysSave() => guildsOfEverybodysSave.Clear();

    /// <summary>
    /// Takes the memory for a save of so many characters beforehand, a little with each newcomer, so that the first
    /// save does not spend its tick on it.
    /// </summary>
    internal void MakeRoomForSaves(int characters)
    {
        // While the writer has it, the writer reads its chunks.
        if (writer is null || everybodyBeingWritten) return;
        everybodysBatch.MakeRoomFor(characters * valuesPerCharacter);
    }

    /// <summary>
    /// Hands one statement to the writer at the start of the next tick, with all the others of this one, to be written
    /// in its turn, as a save is: the game thread does not wait for the disk, a crowd of logins costs the writer one
    /// transaction a tick, and what reads the row from the next tick on through <see cref="WhenWritten"/> finds it.
    /// </summary>
    /// <param name="who">Whom the log names if the file refuses it.</param>
    /// <param name="what">What the log calls it then.</param>
    internal void WriteLater(string who, string what, string sql, params ReadOnlySpan<SqlValue> values)
    {
        if (writer is null) throw new InvalidOperationException("The database is not open.");
        if (records is null)
        {
            records = spareBatches.TryPop(out DatabaseWriter.Batch? spare) ? spare : new();
            (recordsFor, recordsWhat) = ([], what);
        }
        records.Add(sql, values);
        recordsFor.Add(who);
    }

    // Not at once: the rest of the tick's work at the door may still read the file, which it could not once the writer
    // has something.
    void HandInRecords()
    {
        if (records is not { } batch || writer is not { } open) return;
        (string what, List<string> those) = (recordsWhat, recordsFor);
        batch.done = failure =>
        {
            string who = those.Count > 1 ? $"{those[0]} and {those.Count - 1} more" : those[0];
            if (failure is SQLiteException error) Refused(who, what, error);
        };
        records = null;
        InTurn(() => open.Write(batch));
    }

    /// <summary>
    /// Copies the players' rows for the writer, which writes them in one transaction while the game goes on. A player
    /// whose copy fails is left out, so that one character that cannot be saved does not keep the others from it.
    /// </summary>
    /// <param name="done">
    /// On the game thread, once the rows are on disk or have been rolled back: those that were copied, and the
    /// failure, if any.
    /// </param>
    /// <param name="timing">Where the writer records the time that the transaction took.</param>
    /// <param name="everybody">
    /// A slice of the save of everybody online, whose room is kept for it alone, and which leaves out the guilds that
    /// the slices before it wrote.
    /// </param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void WriteLater(IEnumerable<Player> players, bool online, Action<List<Player>, Exception?> done,
        Histogram<double>? timing = null, bool everybody = false)
    {
        if (writer is null) throw new InvalidOperationException("The database is not open.");
        DatabaseWriter.Batch batch = everybody && !everybodyBeingWritten ? everybodysBatch
            : spareBatches.TryPop(out DatabaseWriter.Batch? spare) ? spare : new();
        everybodyBeingWritten |= batch == everybodysBatch;
        List<Player> copied = [];
        (Action? before, onCommit) = (onCommit, null);
        guildsWritten.Clear();
        if (everybody) guildsWritten.UnionWith(guildsOfEverybodysSave);
        foreach (Player player in players)
        {
            // What a copy that fails has done is undone with its rows: its guild was not written for the others,
            // and nothing that it meant to do on commit may happen.
            (int chunk, int offset) end = batch.end;
            (Action? committedBefore, int guildsBefore) = (onCommit, guildsWritten.Count);
            copying = batch;
            try
            {
                CharacterSave(player, online, useTransaction: false);
                copied.Add(player);
            }
            catch (Exception error)
            {
                batch.CutBack(end);
                onCommit = committedBefore;
                if (guildsWritten.Count > guildsBefore && world.guildSystem.TryFind(player.guild.name, out Guild guild))
                    guildsWritten.Remove(guild.name!);
                CouldNotSave(player.name, everybody ? "the repeating save" : "a leaver's save", error);
            }
            finally
            {
                copying = null;
            }
        }
        (Action? committed, onCommit) = (onCommit, before);
        if (everybody) guildsOfEverybodysSave.UnionWith(guildsWritten);
        guildsWritten.Clear();
        if (copied.Count > 1) valuesPerCharacter = Math.Max(batch.values / copied.Count, 1);
        batch.timing = timing;
        batch.done = failure =>
        {
            if (everybody) lastSliceTook = batch.took;
            if (failure is null) committed?.Invoke();
            done(copied, failure);
        };
        writer.Write(batch);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void SaveCharacterRow(Player player, bool online) => Execute(upsertCharacter,
        player.name, player.account, player.className, player.position.X, player.position.Y, player.element,
        player.nature, player.animal, player.rank, player.village, player.level, player.health, player.mana,
        player.power, player.intelligence, player.resistance, player.dexterity, player.kills, player.deaths,
        player.inocentKills, player.lastDay, player.killsDuringPk, player.numberOfReward, player.experience,
        player.skillExperience, player.gold, player.goldBank, player.coins, online, world.clock.utcNow,
        player.Deletado, player.inventoryPlus, player.banList, player.template.day, player.Pka);

    void SaveInventory(Player player) => SaveSlots(inventoryTable, player.inventory, player.name);

    void SaveEquipment(Player player) => SaveSlots(equipmentTable, player.equipment, player.name);

    void SaveStorage(Player player)
    {
        // A character that was only just made has not loaded its account's storage, and must not empty it.
        if (player.storage.Count > 0) SaveSlots(storageTable, player.storage, player.account);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void SaveSlots(SlotTable table, SyncListItemSlot slots, string owner)
    {
        Execute(table.delete, owner);
        for (int i = 0; i < slots.Count; i++)
        {
            (Item item, int amount) = slots[i];
            if (amount <= 0) continue;
            Execute(table.insert, owner, i, item.name, amount,
                item.summonedHealth, item.summonedLevel, item.summonedExperience);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void SaveSkills(Player player)
    {
        Execute("DELETE FROM character_skills WHERE character=?", player.name);
        foreach (Skill skill in player.skills)
        {
            if (skill.level <= 0) continue;
            Execute(
                "INSERT INTO character_skills (character, name, level, castTimeEnd, cooldownEnd) VALUES (?,?,?,?,?)",
                player.name, skill.name, skill.level,
                skill.CastTimeRemaining(world.now), skill.CooldownRemaining(world.now));
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void SaveBuffs(Player player)
    {
        Execute("DELETE FROM character_buffs WHERE character=?", player.name);
        foreach (Buff buff in player.buffs)
        {
            Execute("INSERT INTO character_buffs (character, name, level, buffTimeEnd) VALUES (?,?,?,?)",
                player.name, buff.name, buff.level, buff.BuffTimeRemaining(world.now));
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void SaveQuests(Player player)
    {
        Execute("DELETE FROM character_quests WHERE character=?", player.name);
        foreach (Quest quest in player.quests)
        {
            Execute("INSERT INTO character_quests (character, name, progress, completed) VALUES (?,?,?,?)",
                player.name, quest.name, quest.progress, quest.completed);
        }
    }
}
