namespace Kesh.Game;

/// <summary>Calls up monsters around the reader. They are nobody's, and live by their own rules.</summary>
public sealed class MonsterScrollItem : UsableItem
{
    /// <param name="distanceMultiplier">How far from the reader they may appear.</param>
    /// <param name="guildBoss">They carry the name of the reader's guild.</param>
    public sealed record SpawnInfo(
        MonsterTemplate monster, int amount = 1, float distanceMultiplier = 0, bool guildBoss = false);

    public SpawnInfo[] spawns { get; init; } = [];

    public override void Use(Player player, int inventoryIndex)
    {
        base.Use(player, inventoryIndex);
        World world = player.world;
        foreach ((MonsterTemplate kind, int amount, float distance, bool guildBoss) in spawns)
        {
            for (int i = 0; i < amount; i++)
            {
                Monster monster = kind.Instantiate(world, player.GroundAt(world.random.InsideUnitCircle() * distance));
                if (guildBoss && player.InGuild()) monster.guildName = player.guild.name;
                world.server.Spawn(monster);
            }
        }
        player.inventory.At(inventoryIndex).UseUp(1);
    }
}

/// <summary>Calls up townspeople beside the reader, such as the host of an event.</summary>
public sealed class NpcsScroll : UsableItem
{
    /// <param name="distanceMultiplier">How far east of the reader they appear.</param>
    public sealed record SpawnInfo(NpcTemplate npcs, int amount = 1, float distanceMultiplier = 0);

    public SpawnInfo[] spawns { get; init; } = [];

    public override void Use(Player player, int inventoryIndex)
    {
        base.Use(player, inventoryIndex);
        foreach ((NpcTemplate kind, int amount, float distance) in spawns)
            for (int i = 0; i < amount; i++)
                player.world.server.Spawn(kind.Instantiate(player.world, player.GroundAt(new Vector2(distance, 0))));
        player.inventory.At(inventoryIndex).UseUp(1);
    }
}
