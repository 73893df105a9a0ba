using System.Text.Json;

namespace Kesh.Load;

/// <summary>A small square with a keeper who offers every service, and a closed economy: see bazaar.yaml.</summary>
static class Bazaar
{
    public const string keeper = "Bazaar Keeper", bead = "Bazaar Bead", hemlock = "Bazaar Hemlock";
    public const string whistle = "Bazaar Whistle", medal = "Bazaar Medal", pelt = "Bazaar Pelt", rag = "Bazaar Rag";
    public const string recipe = "Set a Bead";
    public const int tranceSkill = 0, dazeSkill = 1, beadOnSale = 0, hemlockOnSale = 1;
    public const int side = 32, goats = 12, level = 20;

    const int tilePixels = 16, relicsEach = 6, guildSize = 4;

    static readonly string[] keptFolders = ["skills", "effects", "companions", "advertisements"];

    public static readonly Vector2 middle = new(side / 2, -side / 2);

    public static readonly string[] settings = ["saveInterval: 1", "combatLogoutDelay: 0", "auction: { salesTax: 0 }"];

    /// <summary>Makes the bazaar the site's whole world, and stores so many pedlars.</summary>
    public static void Build(Site site, int pedlars)
    {
        WriteTemplates(site, pedlars);
        WriteMap(Path.Combine(site.contentFolder, site.settings.map));

        using World world = site.OpenDatabase();
        Player[] players = [.. Enumerable.Range(0, pedlars).Select(index => MakePedlar(world, index))];
        world.database.WhenWritten(() =>
        {
            world.database.CharacterSaveMany(players, online: false);
            foreach (Player[] members in players.Chunk(guildSize)) world.database.SaveGuild(GuildOf(members));
        });
    }

    public static Vector2 SpotWithin(float distance, Random dice) => middle + distance * dice.InsideUnitCircle();

    // The pedlar knows the skills of all shipped classes. Each relic exists once, so no loss can hide a duplicate.
    static void WriteTemplates(Site site, int pedlars)
    {
        IEnumerable<string> skills = GameContent.Load(site.contentFolder, site.settings.map).prefabs.Values
            .OfType<PlayerTemplate>().SelectMany(shipped => shipped.skillTemplates)
            .Select(skill => $"\"{skill.name}\"").Distinct().Order();
        var resources = new DirectoryInfo(Path.Combine(site.contentFolder, "Resources"));
        foreach (DirectoryInfo folder in resources.GetDirectories().ExceptBy(keptFolders, folder => folder.Name))
            folder.Delete(recursive: true);
        File.WriteAllLines(Path.Combine(resources.FullName, "bazaar.yaml"),
        [
            File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "faults", "bazaar.yaml")),
            "Pedlar:",
            "  basedOn: Any Pedlar",
            $"  skillTemplates: [Bazaar Trance, Bazaar Daze, {string.Join(',', skills)}]",
            .. Enumerable.Range(0, pedlars * relicsEach)
                .Select(i => $"Relic {i}: {{ basedOn: Any Good, maxStack: 1 }}"),
        ]);
    }

    static void WriteMap(string file)
    {
        var dice = new Random(1);
        object[] objects =
        [
            Mark("StartPosition", "Bazaar", middle), Mark("Place", "Bazaar", middle), Mark("Npc", keeper, middle),
            Mark("Place", "Jail", middle), Mark("Place", "gm", middle),
            .. Enumerable.Range(0, goats).Select(_ => Mark("Monster", "Bazaar Goat", SpotWithin(4, dice))),
        ];
        File.WriteAllText(file, JsonSerializer.Serialize(new
        {
            width = side,
            height = side,
            tilewidth = tilePixels,
            tileheight = tilePixels,
            layers = new[] { new { type = "objectgroup", name = "all", objects } },
        }));

        static object Mark(string type, string name, Vector2 at) =>
            new { type, name, x = at.X * tilePixels, y = -at.Y * tilePixels, point = true };
    }

    static Player MakePedlar(World world, int index)
    {
        string name = Veterans.NameOf(index);
        Player player = world.manager.CreateCharacter(world.manager.playerClasses[0], name, name);
        (player.position, player.level, player.village) = (SpotWithin(3, world.random), level, "Forest");
        (player.gold, player.goldBank, player.coins) = (60_000, 20_000, 100);
        player.element = Element.all[index % Element.all.Count];
        string[] goods =
        [
            bead, bead, hemlock, rag, whistle, "Bazaar Saddle", "Bazaar Thread",
            .. Enumerable.Range(index * relicsEach, relicsEach).Select(i => $"Relic {i}"),
        ];
        foreach (ScriptableItem item in goods.Select(good => world.content.Find<ScriptableItem>(good)!))
            player.InventoryAdd(new Item(item), item.maxStack);
        player.skills.AddRange(player.template.skillTemplates.Where(player.HasAccessTo)
            .Select(skill => new Skill(skill, 1, 0, 0)));

        // Only a VIP may sell at the auction house.
        player.buffs.Add(new Buff(player.template.vipBuff!, 1, world.now + TimeSpan.SecondsPerDay, 1));
        player.FillUp();
        return player;
    }

    static Guild GuildOf(Player[] members) => new Guild($"Guild{members[0].name}", members[0].name, level) with
    {
        Gold = 60_000,
        members =
        [
            .. members.Select((member, i) =>
                new GuildMember(member.name, level, false, i == 0 ? GuildRank.Master : GuildRank.Vice)),
        ],
    };
}
