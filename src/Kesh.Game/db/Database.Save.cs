namespace Kesh.Game;

public sealed partial class Database
{
    static readonly SlotTable inventoryTable = new(nameof(character_inventory));
    static readonly SlotTable equipmentTable = new(nameof(character_equipment));
    static readonly SlotTable storageTable = new(nameof(character_storage));

    sealed class SlotTable(string table)
    {
        public readonly string delete = $"DELETE FROM {table} WHERE character=?";

        public readonly string insert = $"INSERT INTO {table} " +
            "(character, slot, name, amount, summonedHealth, summonedLevel, summonedExperience) VALUES (?,?,?,?,?,?,?)";
    }

    /// <param name="useTransaction">False inside a transaction of the caller's.</param>
    public void CharacterSave(Player player, bool online, bool useTransaction = true) => InTransaction(() =>
    {
        // Staff rights on an account that the operator has not listed were not given by the operator.
        if (player.banList != 0 && ListedStaffLevel(player.account) is null)
            (player.banList, player.Deletado) = (0, true);

        player.SyncCompanionsToItems();
        // A replaced row would move to the end, and shuffle the account's list of characters.
        characters row = RowOf(player, online);
        if (connection.Update(row) == 0) connection.Insert(row);
        SaveInventory(player);
        SaveEquipment(player);
        SaveSkills(player);
        SaveBuffs(player);
        SaveQuests(player);
        SaveStorage(player);
        SaveGuildOf(player);
        hooks.CharacterSave_?.Invoke(this, player);
    }, useTransaction);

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

    characters RowOf(Player player, bool online) => new()
    {
        name = player.name,
        account = player.account,
        classname = player.className,
        x = player.position.X,
        y = player.position.Y,
        element = player.element,
        nature = player.nature,
        animal = player.animal,
        rank = player.rank,
        village = player.village,
        level = player.level,
        health = player.health,
        mana = player.mana,
        power = player.power,
        intelligence = player.intelligence,
        resistance = player.resistance,
        dexterity = player.dexterity,
        kills = player.kills,
        deaths = player.deaths,
        inocentKills = player.inocentKills,
        dayLoaded = player.lastDay,
        killInPK = player.killsDuringPk,
        numberOfReward = player.numberOfReward,
        experience = player.experience,
        skillExperience = player.skillExperience,
        gold = player.gold,
        goldBank = player.goldBank,
        coins = player.coins,
        online = online,
        lastsaved = world.clock.utcNow,
        deleted = player.Deletado,
        inventoryplus = player.inventoryPlus,
        banList = player.banList,
        day = player.template.day,
        Pka = player.Pka,
    };

    void SaveInventory(Player player) => SaveSlots(inventoryTable, player.inventory, player.name);

    void SaveEquipment(Player player) => SaveSlots(equipmentTable, player.equipment, player.name);

    void SaveStorage(Player player)
    {
        // A character that was only just made has not loaded its account's storage, and must not empty it.
        if (player.storage.Count > 0) SaveSlots(storageTable, player.storage, player.account);
    }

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

    void SaveBuffs(Player player)
    {
        Execute("DELETE FROM character_buffs WHERE character=?", player.name);
        foreach (Buff buff in player.buffs)
        {
            Execute("INSERT INTO character_buffs (character, name, level, buffTimeEnd) VALUES (?,?,?,?)",
                player.name, buff.name, buff.level, buff.BuffTimeRemaining(world.now));
        }
    }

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
