namespace Kesh.Tests;

// Short cuts to guilds and wars, for tests that are about what comes after.
sealed partial class TestRealm
{
    public void FoundGuild(string name, TestClient master, long treasury = 0, params TestClient[] members)
    {
        Player founder = master.OnServer;
        founder.gold += GuildSystem.CreationPrice + treasury;
        Assert.True(server.guildSystem.CreateGuild(founder.name, founder.level, name));
        Assert.True(server.guildSystem.GiveGuildGold(name, founder.name, treasury));
        foreach (Player member in members.Select(client => client.OnServer))
            Assert.True(server.guildSystem.AddToGuild(name, founder.name, member.name, member.level));
        Run(0.5); // the writes have throttled their senders
    }

    public void StartWar(string guild, string enemy)
    {
        Assert.True(server.guildSystem.AddToWar(guild, enemy, server.now));
        Assert.True(server.guildSystem.AddToWar(enemy, guild, server.now));
        Settle();
    }
}
