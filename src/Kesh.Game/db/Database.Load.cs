/*
 * Rebuilds a player from the SQLite file. CharacterLoad finds the character's row, creates a
 * player from its class template and hands both to Fill, which copies the row's columns first and
 * then reads the other tables by character name or account. Inventory, equipment and storage share
 * LoadSlots, and Known turns stored names into templates. Rows that no longer fit the content are
 * skipped, so one lost item or quest does not stop the load. Times are stored as seconds left and
 * are added to world.now here.
 */
namespace Kesh.Game;

public sealed partial class Database
{
    /// <summary>
    /// A floor for the class's own size, before inventoryplus is added: with inventoryplus 5, a
    /// class of 20 slots gets 5 + 30 = 35, and one of 40 gets 5 + 40 = 45.
    /// </summary>
    const int baseInventorySize = 30;
    const int healthOfReturningOutlaws = 10;

    /// <summary>
    /// Builds a stored character, ready to be spawned. Null when it is missing, deleted or of no known class.
    /// </summary>
    /// <param name="isPreview">The character is only looked at, so the file stays as it is.</param>
    public Player? CharacterLoad(string characterName, IReadOnlyList<PlayerTemplate> classes, bool isPreview)
    {
        // The name column ignores case, so the name asked for may be spelt differently from the
        // stored one; from here on row.name is the one to use.
        if (Query<characters>($"SELECT * FROM characters WHERE name=? AND {notDeleted}", characterName)
            is not [var row, ..]) return null;
        // Checked before anything is created, so this way out leaves nothing to clean up.
        if (classes.FirstOrDefault(known => known.name == row.classname) is not { } template)
        {
            world.clientsLog.LogError("no prefab found for class: {Class}", row.classname);
            return null;
        }

        // From here on the player has a scene object, which is why everything that may fail after
        // it sits in the try.
        Player player = template.Instantiate(world, PlaceToReturnTo(new Vector2(row.x, row.y)));
        try
        {
            Fill(player, row);
            if (!isPreview)
                Execute("UPDATE characters SET online=1, lastsaved=? WHERE name=?", world.clock.utcNow, row.name);
            // Runs for previews too, and a hook that throws makes the whole load fail.
            hooks.CharacterLoad_?.Invoke(this, player);
            return player;
        }
        catch
        {
            player.sceneObject.Destroy();
            throw;
        }
    }

    /// <summary>
    /// A stored point with no walkable ground within 1 unit gives way to the start position nearest
    /// to it.
    /// </summary>
    Vector2 PlaceToReturnTo(Vector2 stored) => world.navMesh.SamplePosition(stored, 1, out NavMeshHit2D ground)
        ? ground.position
        : world.manager.GetNearestStartPosition(stored).position;

    void Fill(Player player, characters row)
    {
        // Must come first: the name and account are the keys of the queries below, and
        // inventorySize decides how many slots LoadInventory makes.
        CopyColumns(player, row);
        LoadInventory(player);
        LoadEquipment(player);
        LoadSkills(player);
        LoadBuffs(player);
        LoadQuests(player);
        LoadGuildOnDemand(player);
        LoadStorage(player);

        // Last, because the maxima depend on what is worn and on the buffs.
        (player.health, player.mana) = (row.health, row.mana);
        // An outlaw who logs out to heal comes back weak; one who logged out dead stays dead.
        if (player.IsAlive && (player.IsMurderer() || player.IsOffender())) player.health = healthOfReturningOutlaws;
    }

    void CopyColumns(Player player, characters row)
    {
        player.name = row.name;
        player.account = row.account;
        player.element = row.element ?? Player.none;
        player.nature = row.nature;
        player.animal = row.animal ?? Player.none;
        player.rank = row.rank;
        // A level above the present maximum is cut down, and the next save writes the lower one to
        // the file.
        player.level = Math.Min(row.level, player.maxLevel);
        player.village = row.village ?? Player.none;
        player.power = row.power;
        player.intelligence = row.intelligence;
        player.resistance = row.resistance;
        player.dexterity = row.dexterity;
        player.kills = row.kills;
        player.inventoryPlus = row.inventoryplus;
        // A class made with a bigger bag keeps it: a smaller one would drop whatever is in its last slots.
        player.inventorySize = row.inventoryplus + Math.Max(baseInventorySize, player.template.inventorySize);
        player.deaths = row.deaths;
        player.inocentKills = row.inocentKills;
        player.killsDuringPk = row.killInPK;
        player.experience = row.experience;
        player.skillExperience = row.skillExperience;
        player.goldBank = row.goldBank;
        player.gold = row.gold;
        player.coins = row.coins;
        player.lastDay = row.dayLoaded ?? "";
        player.numberOfReward = row.numberOfReward;
        player.DayToday = world.clock.utcNow.ToDayText();
        player.Pka = row.Pka;
        // The operator's lists win over the row. An unlisted account keeps the row's value only
        // until SaveCharacter, which resets a nonzero one to 0 and marks the character deleted.
        player.banList = ListedStaffLevel(row.account) ?? row.banList;
    }

    /// <summary>
    /// Null means unlisted, which both the load and SaveCharacter test for; an account on both
    /// lists gets 1.
    /// </summary>
    int? ListedStaffLevel(string account) =>
        staffLevel1Accounts.Contains(account) ? 1 : staffLevel2Accounts.Contains(account) ? 2 : null;

    void LoadInventory(Player player) => LoadSlots<character_inventory>(
        nameof(LoadInventory), player, player.inventory, player.inventorySize, player.name);

    void LoadEquipment(Player player) => LoadSlots<character_equipment>(
        nameof(LoadEquipment), player, player.equipment, player.equipmentInfo.Length, player.name);

    /// <summary>The storage belongs to the account, and all its characters share it.</summary>
    void LoadStorage(Player player) => LoadSlots<character_storage>(
        nameof(LoadStorage), player, player.storage, player.template.storageSize, player.account);

    void LoadSlots<T>(string loader, Player player, SyncListItemSlot slots, int size, string owner)
        where T : character_inventory, new()
    {
        // The list must be empty before this, since AddRange appends. Filling it up to size makes
        // the index check below work, with 0 to 29 valid for a size of 30, and gives a loaded
        // storage a Count above 0 even without items, which SaveStorage relies on.
        slots.AddRange(new ItemSlot[size]);
        foreach (T row in RowsOf<T>(owner))
        {
            if (!slots.HasIndex(row.slot))
            {
                world.clientsLog.LogWarning("{Loader}: skipped slot {Slot} for {Name} because it's bigger than size {Size}",
                    loader, row.slot, player.name, size);
            }
            else if (Known<ScriptableItem>(row.name, $"{loader}: skipped item", player) is { } template)
            {
                var item = new Item(template, default, row.summonedHealth, row.summonedLevel, row.summonedExperience);
                // A negative amount becomes 0, and SaveSlots does not write such a slot back.
                slots[row.slot] = new ItemSlot(item, Math.Max(row.amount, 0));
            }
        }
    }

    void LoadSkills(Player player)
    {
        // The template decides which skills exist and in what order; the rows only overwrite their
        // levels and times, so a skill without a row keeps its starting state.
        player.skills.AddRange(player.template.skillTemplates
            .Where(player.HasAccessTo)
            .Select(data => new Skill(data, world.now)));
        foreach (character_skills row in RowsOf<character_skills>(player.name))
        {
            int index = player.GetSkillIndexByName(row.name);
            // The class no longer has this skill, or the player has no access to it; it is dropped
            // without a warning.
            if (index == -1) continue;
            ScriptableSkill data = player.skills[index].data;
            // With a maxLevel of 5, a stored 7 becomes 5 and a 0 becomes 1. A cooldownEnd of 12.5
            // ends 12.5 seconds from now, however long the player was away.
            player.skills[index] = new Skill(
                data, Math.Clamp(row.level, 1, data.maxLevel),
                world.now + row.castTimeEnd, world.now + row.cooldownEnd);
        }
    }

    void LoadBuffs(Player player)
    {
        foreach (character_buffs row in RowsOf<character_buffs>(player.name))
        {
            if (Known<BuffSkill>(row.name, "LoadBuffs: skipped buff", player) is not { } data) continue;
            int level = Math.Clamp(row.level, 1, data.maxLevel);
            player.AddOrRefreshBuff(new Buff(data, level, world.now + row.buffTimeEnd, 1));
        }
    }

    void LoadQuests(Player player)
    {
        foreach (character_quests row in RowsOf<character_quests>(player.name))
            if (Known<ScriptableQuest>(row.name, "LoadQuests: skipped quest", player) is { } data)
                player.quests.Add(new Quest(data, row.progress, row.completed));
    }

    /// <summary>
    /// The class name is the table name, so renaming a row class breaks its query. No order is
    /// asked for: slots carry their own index, but quests are added as the rows come.
    /// </summary>
    List<T> RowsOf<T>(string owner) where T : new() =>
        Query<T>($"SELECT * FROM {typeof(T).Name} WHERE character=?", owner);

    /// <summary>The template that a row names, with a warning if it has left the content.</summary>
    T? Known<T>(string? name, string skipped, Player player) where T : ScriptableObjectNonAlloc
    {
        if (world.content.Find<T>(name) is { } template) return template;
        world.clientsLog.LogWarning("{Skipped} {Template} for {Name} because it doesn't exist anymore. " +
            "If it wasn't removed intentionally then make sure it's in the Resources folder.",
            skipped, name, player.name);
        // Callers skip the row. It stays in the file until the next save, which deletes the
        // owner's rows and writes only what the player holds.
        return null;
    }
}
