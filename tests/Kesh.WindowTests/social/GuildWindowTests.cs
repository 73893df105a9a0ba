/*
 * Leads guilds through their life in the windows: founding, inviting, promoting, the notice, the
 * treasury, war and leaving. The first test plays the master, who starts from the dialogue with a
 * townsman; the second plays a recruit, whose invitation and war offer are set straight on the
 * server. Other players act through their own clients, and the realm must run or settle before
 * their answers show in Ann's window. Show draws a frame and inspects it at each stage, at the
 * smallest window size.
 */
namespace Kesh.WindowTests;

public class GuildWindowTests
{
    [Fact]
    public void A_master_founds_a_guild_fills_it_and_leads_it_to_war() => TestGame.Play(game =>
    {
        (TestWindow window, TestRealm realm, TestClient ann) = (game.window, game.realm, game.me);
        window.Resize(GameHost.smallestSize);
        ann.OnServer.gold = 200_000;
        game.TalkTo("Guildmaster Hale");
        window.Click("Guild Management");
        window.Fill("UINpcGuildManagement/name", "Owls");
        Show(window, "guild-management");
        window.Click("Create");
        window.Click("UINpcGuildManagement/close");
        realm.Run(0.5);
        window.Press(Keys.G);
        Show(window, "guild-and-ranking");
        Assert.False(window.Find("UIGuild").ScreenBounds().Intersects(window.Find("UIRanking").ScreenBounds()));
        window.Press(Keys.G);

        TestClient bob = realm.Join("Bob", level: 12, at: ann.OnServer.position + new Vector2(1, 0));
        realm.Run(1.5);
        ann.Target(bob.OnServer);
        window.Click("Actions");
        // Bob has no guild yet, so there is nobody to declare war on; the same menu offers it for
        // Cat later on.
        Assert.False(window.Sees("Declare War"));
        window.Click("Guild Invite");
        realm.Run(5.2);
        bob.Do(player => player.Send.CmdGuildInviteAccept());

        window.Press(Keys.G);
        // Rows count from zero, so this is the second of the two members, Bob.
        window.Click("member 1/Promote");
        window.Click("Edit");
        window.Type("<b>Hoot</b> /c[red]at dusk");
        window.Click("Set");
        window.Fill("donation", "150000");
        window.Click("Donate");
        realm.Run(5.2);
        window.Fill("withdrawal", "20000");
        window.Click("Withdraw");
        realm.Settle();
        Assert.Equal(("Vice", "Peace"), (window.TextOf("member 1/rank"), window.TextOf("war")));
        // 150,000 given less 20,000 taken out leaves 130,000. The notice must reach Bob with its
        // markup as plain characters.
        Assert.Equal(("<b>Hoot</b> /c[red]at dusk", 130_000), (bob.Player.guild.notice, bob.Player.guild.Gold));
        Assert.Equal(bob.Player.guild.notice, window.TextOf("notice"));
        window.Press(Keys.G);

        TestClient cat = realm.Join("Cat", at: ann.OnServer.position + new Vector2(0, -1));
        realm.FoundGuild("Crows", cat, treasury: 100_001);
        realm.Run(1.5);
        ann.Target(cat.OnServer);
        Show(window, "guild-actions");
        window.Click("Declare War");
        realm.Settle();
        cat.Do(player => player.Send.CmdGuildWarAccept());
        realm.Settle();
        bob.LogOut();
        // 30 minutes and 10 seconds of a 24-hour war leave 23:29:50, which the window shows in
        // whole minutes as 23:29.
        realm.Skip(30 * 60 + 10);
        window.Press(Keys.G);
        Assert.Equal(("Guild Enemy: Crows", "Time Left: 23:29"), (window.TextOf("war"), window.TextOf("time")));
        // The war takes 100,000 from each side: 130,000 falls to 30,000, and 100,001 to 1.
        Assert.Equal((30_000, 1), (ann.Player.guild.Gold, cat.Player.guild.Gold));
        Show(window, "guild");
    });

    [Fact]
    public void A_recruit_accepts_an_invitation_and_a_war_and_then_leaves() => TestGame.Play(game =>
    {
        (TestWindow window, TestRealm realm, TestClient ann) = (game.window, game.realm, game.me);
        window.Resize(GameHost.smallestSize);
        // The widest letter at the greatest length gives the layout its worst case, here for the
        // master's name and the guild's alike.
        string widest = new('W', GuildSystem.NameMaxLength);
        (TestClient bob, TestClient cat) = (realm.Join(widest, level: 100), realm.Join("Cat"));
        // The master and eight others make nine, so Ann's joining fills the guild to 10 / 10.
        realm.FoundGuild(widest, bob, 0, [.. Enumerable.Range(1, 8).Select(i => realm.Join($"Owl{i}"))]);
        realm.FoundGuild("Crows", cat, treasury: 100_001);
        realm.server.guildSystem.SetGuildNotice(widest, widest, new string('W', GuildSystem.NoticeMaxLength));

        ann.OnServer.guildInviteFrom = widest;
        realm.Settle();
        Show(window, "guild-invitation");
        window.Click("UIGuildInvite/Accept");
        realm.Settle();
        // The offer names the player who made it, not the guild; the window later shows Cat's
        // guild, Crows, as the enemy.
        ann.OnServer.guildWarFrom = "Cat";
        realm.Settle();
        Show(window, "guild-war-offer");
        window.Click("UIGuildWars/Accept");
        realm.Run(0.5);

        window.Press(Keys.G);
        Assert.Equal(("Members: 10 / 10", "Guild Enemy: Crows"), (window.TextOf("capacity"), window.TextOf("war")));
        Show(window, "guild-full");
        window.Click("Leave");
        Assert.Equal("Do you really want to leave this guild ?", window.TextOf("UIConfirmation/message"));
        Show(window, "guild-leave-question");
        window.Click("Yes");
        realm.Settle();
        Assert.False(ann.Player.InGuild());
        Show(window, "guild-none");
    });

    static void Show(TestWindow window, string screenshot)
    {
        window.Step();
        window.Inspect(screenshot);
    }
}
