namespace Kesh.Tests;

// Short cuts to guilds and wars, for tests that are about what comes after. The writer is free, so each goes through
// at once.
sealed partial class TestRealm
{
    public void FoundGuild(string name, TestClient master, long treasury = 0, params TestClient[] members)
    {
        Player founder = master.OnServer;
        founder.gold += GuildSystem.CreationPrice + treasury;
        server.guildSystem.CreateGuild(founder.name, founder.level, name);
        server.guildSystem.GiveGuildGold(name, founder.name, treasury);
        foreach (Player member in members.Select(client => client.OnServer))
            server.guildSystem.AddToGuild(name, founder.name, member.name, member.level);
        Assert.True(server.guildSystem.TryFind(name, out Guild guild));
        Assert.Equal((treasury, members.Length + 1), (guild.Gold, guild.members!.Length));
        Run(0.5); // the writes have throttled their senders
    }

    public void StartWar(string guild, string enemy)
    {
        int started = 0;
        server.guildSystem.AddToWar(guild, enemy, server.now, then: done => started += done ? 1 : 0);
        server.guildSystem.AddToWar(enemy, guild, server.now, then: done => started += done ? 1 : 0);
        Assert.Equal(2, started);
        Settle();
    }
}
