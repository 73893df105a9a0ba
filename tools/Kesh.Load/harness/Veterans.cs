/*
 * Fills a site's database with characters while no server runs on it. Store has Make build a
 * player for each place: Make fills the bags with random stacks, has Dress fill the gear, then
 * adds skills and quests. The whole batch is saved in one call. The draws share one seeded
 * generator, so their order matters: the same places and content give the same belongings.
 */
namespace Kesh.Load;

/// <summary>Characters as long play leaves them: full gear, full bags, skills learned and quests taken.</summary>
static class Veterans
{
    const int level = 12, quests = 10;

    /// <summary>Stores one at each place, taking the classes in turn. Each has an account of its own name.</summary>
    /// <returns>The names.</returns>
    public static string[] Store(Site site, IEnumerable<Vector2> places)
    {
        using World world = site.OpenDatabase();
        var random = new Random(2);
        // The array runs the lazy query once. Both the save and the returned names read it, and a
        // second pass would make the players anew.
        Player[] players = [.. places.Select((place, index) => Make(world, index, place, random))];
        world.database.WhenWritten(() => world.database.CharacterSaveMany(players, online: false));
        return [.. players.Select(player => player.name)];
    }

    public static string NameOf(int index) => $"Bot{index}";

    static Player Make(World world, int index, Vector2 place, Random random)
    {
        IReadOnlyList<PlayerTemplate> classes = world.manager.playerClasses;
        string name = NameOf(index);
        // With 3 classes, index 4 takes classes[1]. Account and character share the name, which
        // BareSave relies on to find the storage.
        Player player = world.manager.CreateCharacter(classes[index % classes.Count], name, name);
        (player.position, player.level, player.gold, player.goldBank) = (place, level, 5000, 20_000);
        (player.power, player.resistance) = (level, level);

        // Sorted so that a given draw picks the same item whatever order the dictionary yields.
        ScriptableItem[] items = [.. world.content.items.Values.OrderBy(item => item.name)];
        ItemSlot AnyStack() => Stack(items[random.Next(items.Length)]);
        for (int i = 0; i < player.inventory.Count; i++) player.inventory[i] = AnyStack();
        for (int i = 0; i < player.template.storageSize; i++) player.storage.Add(AnyStack());
        Dress(player, items.OfType<EquipmentItem>());

        player.skills.AddRange(player.template.skillTemplates.Where(player.HasAccessTo)
            .Select(skill => new Skill(skill, 1, 0, 0)));
        player.quests.AddRange(world.content.quests.Values.Take(quests).Select(quest => new Quest(quest)));
        player.FillUp();
        return player;
    }

    /// <summary>
    /// Fills only empty slots, so gear that the character already has stays. Where nothing fits,
    /// the slot is left empty.
    /// </summary>
    static void Dress(Player player, IEnumerable<EquipmentItem> gear)
    {
        for (int i = 0; i < player.equipment.Count; i++)
        {
            string category = player.equipmentInfo[i].requiredCategory;
            EquipmentItem? cheapest = gear.Where(item => item.Fits(category)).MinBy(item => item.buyPrice);
            if (player.equipment[i].amount == 0 && cheapest is not null) player.equipment[i] = Stack(cheapest);
        }
    }

    static ItemSlot Stack(ScriptableItem item) => new(new Item(item), item.maxStack);
}
