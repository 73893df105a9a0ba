/*
 * Tests guilds from the rules on the Guild record up to the commands players send and the rows in
 * the SQLite file. Most tests found a guild with realm.FoundGuild, send a command through a
 * client, and compare the guild and purse that the client then sees. Several go on to call
 * Restart, where a crash leaves only what the command itself or an earlier save has written.
 * Others hold a lock on the file from a second connection, to show that memory does not change
 * when a write fails. Commands that write are throttled per sender, so a test that sends several
 * goes through Ask.
 */
using SQLite;

namespace Kesh.Tests;

public class GuildTests
{
    /// <summary>
    /// One-letter names let a set of members be written as a string, such as "Vva".
    /// </summary>
    static readonly Guild everyRank = new Guild("Owls", "M", 1) with
    {
        members = [Member("M", GuildRank.Master), Member("V", GuildRank.Vice), Member("v", GuildRank.Vice),
            Member("a", GuildRank.Member)],
    };

    // M is the master, V and v are vices, a is a member and A a stranger.
    [Theory]
    [InlineData("M", "notify withdraw invite", "Vva", "a", "Vv")]
    [InlineData("V", "leave notify withdraw invite", "a", "", "")]
    [InlineData("a", "leave", "", "", "")]
    [InlineData("A", "", "", "", "")]
    public void Each_rank_has_its_rights(string who, string rights, string kicks, string promotes, string demotes)
    {
        // Nobody here may terminate, not even the master, because other members remain. He may not
        // leave either, while a vice may kick those below him but not the other vice.
        Guild guild = everyRank;
        (string name, bool held)[] all =
        [
            ("leave", guild.CanLeave(who)), ("notify", guild.CanNotify(who)), ("withdraw", guild.CanWithdraw(who)),
            ("invite", guild.CanInvite(who, "X")), ("terminate", guild.CanTerminate(who)),
        ];
        Assert.Equal(rights, string.Join(' ', all.Where(right => right.held).Select(right => right.name)));
        Assert.Equal((kicks, promotes, demotes), (Whom(guild.CanKick), Whom(guild.CanPromote), Whom(guild.CanDemote)));

        // Tries each of the five names as the target and joins those allowed, always in the order
        // M, V, v, a, A.
        string Whom(Func<string, string, bool> may) => string.Concat("MVvaA".Where(other => may(who, $"{other}")));
    }

    [Theory]
    [InlineData("Sixteen_letters1", 10_000, true, false)]
    [InlineData("crows", 10_000, true, false)]
    [InlineData("Owls", 9_999, false, false)]
    [InlineData("Crows", 10_000, false, true)]
    [InlineData("Stored", 10_000, false, true)]
    [InlineData("Night Owls", 10_000, false, true)]
    [InlineData("Owls\n", 10_000, false, true)]
    [InlineData("Seventeen_letters", 10_000, false, true)]
    public void Founding_takes_the_price_and_a_free_plain_name(string name, long gold, bool founded, bool told)
    {
        using var realm = new TestRealm();
        realm.FoundGuild("Crows", realm.Join("Cat"));
        // Stored exists only in the file and not among the guilds in memory, so its name is
        // refused only if the file is asked too.
        realm.server.AtTheFile(database => database.SaveGuild(new Guild("Stored", "Nobody", 1)));
        TestClient ann = AtGuildManager(realm, realm.Join("Ann", gold));
        ann.Do(player => player.Send.CmdCreateGuild(name));
        // The price is 10,000, which leaves nothing. With 9,999 the guild is not founded, and no
        // complaint about the name may appear.
        Assert.Equal(founded ? ("Ann", 0) : ("", gold), (ann.Player.guild.master, ann.Player.gold));
        // Case counts, so "crows" is free beside Crows. Sixteen letters are allowed and seventeen
        // are not; a space or a trailing line break also spoils a name.
        Assert.Equal(told, ann.screen.chatTexts.Contains("Guild name invalid!"));
    }

    [Fact]
    public void Only_a_master_left_alone_at_a_guild_manager_dissolves_the_guild_which_frees_its_name()
    {
        using var realm = new TestRealm();
        var (ann, bob) = (realm.Join("Ann", gold: 10_000), realm.Join("Bob"));
        realm.FoundGuild("Owls", ann, 0, bob);
        AtGuildManager(realm, ann);
        // Refused while Bob is still a member; the next request is refused because a master cannot
        // leave his guild.
        Ask(realm, ann, player => player.Send.CmdTerminateGuild());
        Ask(realm, ann, player => player.Send.CmdLeaveGuild());
        Ask(realm, bob, player => player.Send.CmdLeaveGuild());
        // Ann is now alone, but with Bob as her target instead of the guild manager the request
        // must still fail.
        ann.Target(bob.OnServer);
        Ask(realm, ann, player => player.Send.CmdTerminateGuild());
        Assert.Equal("Ann:Master", Roll(ann));

        AtGuildManager(realm, ann);
        Ask(realm, ann, player => player.Send.CmdTerminateGuild());
        ann.Relog();
        Assert.False(ann.Player.InGuild());
        // The relog has dropped her target, so founding fails here and succeeds below once she is
        // back at a manager. Her 10,000 gold is still whole, as realm.FoundGuild takes no price.
        Ask(realm, ann, player => player.Send.CmdCreateGuild("Owls"));
        Assert.False(ann.Player.InGuild());
        Ask(realm, AtGuildManager(realm, ann), player => player.Send.CmdCreateGuild("Owls"));
        Assert.Equal("Owls", ann.Player.guild.name);
    }

    // A debt of war is not the master's to pay, and a purse that cannot hold the treasury keeps the guild.
    [Theory]
    [InlineData(100, 10_000, 10_100, 0)]
    [InlineData(100, -5_000, 100, 0)]
    [InlineData(long.MaxValue - 9_999, 10_000, long.MaxValue - 9_999, 10_000)]
    public void Dissolving_pays_the_treasury_to_the_master_and_a_crash_keeps_both_or_neither(
        long purse, long treasury, long purseAfter, long treasuryAfter)
    {
        using var realm = new TestRealm();
        TestClient ann = AtGuildManager(realm, realm.Join("Ann"));
        realm.FoundGuild("Owls", ann);
        GuildSystem guilds = realm.server.guildSystem;
        // Sets the treasury directly, which also allows the negative sum that no payment could
        // bring about.
        guilds.BroadcastChanges(guilds.guilds["Owls"] with { Gold = treasury });
        ann.OnServer.gold = purse;
        // Purse and treasury were changed behind the commands' backs. Without this save the crash
        // would bring back older sums and hide what the command wrote.
        realm.server.manager.SavePlayers();

        Ask(realm, ann, player => player.Send.CmdTerminateGuild());
        // In the last row the sum would be long.MaxValue + 1, one more than a purse can hold, so
        // both sides stay as they were. After a successful dissolution the client holds an empty
        // guild, whose gold is 0.
        Assert.Equal((purseAfter, treasuryAfter), (ann.Player.gold, ann.Player.guild.Gold));
        Restart(realm, crash: true, ann);
        Assert.Equal((purseAfter, treasuryAfter), (ann.Player.gold, ann.Player.guild.Gold));
    }

    [Theory]
    [InlineData("nothing", true)]
    [InlineData("too far", false)]
    [InlineData("blocks requests", false)]
    [InlineData("too soon", false)]
    [InlineData("inviter demoted", false)]
    [InlineData("guild full", false)]
    [InlineData("joined another", false)]
    [InlineData("declined", false)]
    public void An_invitation_is_checked_when_sent_and_again_when_accepted(string obstacle, bool joins)
    {
        using var realm = new TestRealm();
        var (ann, bob, cat) = (realm.Join("Ann"), realm.Join("Bob"), realm.Join("Cat"));
        GuildSystem guilds = realm.server.guildSystem;
        realm.FoundGuild("Owls", ann, 0, bob);
        // Bob must be a vice, since a plain member may not invite.
        guilds.PromoteMember("Owls", "Ann", "Bob");
        if (obstacle == "too far") cat.OnServer.Warp(new Vector2(5, 0));
        if (obstacle == "blocks requests") cat.OnServer.allowRequests = false;
        // This request has no target and invites nobody, but it starts the wait that makes the
        // real one below come too soon.
        if (obstacle == "too soon") bob.Do(player => player.Send.CmdGuildInviteTarget());
        bob.Target(cat.OnServer);
        bob.Do(player => player.Send.CmdGuildInviteTarget());

        // From here on the invitation is already out, so these obstacles test the second check,
        // made when Cat accepts.
        if (obstacle == "inviter demoted") ann.Do(player => player.Send.CmdGuildDemote("Bob"));
        if (obstacle == "joined another") realm.FoundGuild("Crows", cat);
        if (obstacle == "declined") cat.Do(player => player.Send.CmdGuildInviteDecline());
        // With Ann and Bob these eight make ten members, which leaves no place for Cat.
        for (int i = 0; obstacle == "guild full" && i < 8; i++) guilds.AddToGuild("Owls", "Ann", $"Owl{i}", 1);
        cat.Do(player => player.Send.CmdGuildInviteAccept());
        // Cat joins as the third member, at index 2 after Ann and Bob. The invitation must be gone
        // in every case, whether it was used, refused, declined or never sent.
        Assert.Equal((joins, ""), (ann.Player.guild.GetMemberIndex("Cat") == 2, cat.Player.guildInviteFrom));
    }

    [Theory]
    [InlineData("Bob", true, 100, 0, 600)]
    [InlineData("Bob", true, 101, 100, 500)]
    [InlineData("Bob", true, -1, 100, 500)]
    [InlineData("Bob", false, 1, 100, 500)]
    [InlineData("Ann", false, 500, 600, 0)]
    [InlineData("Ann", false, 501, 100, 500)]
    [InlineData("Ann", false, long.MinValue, 100, 500)]
    [InlineData("Cat", true, 100, 100, 500)]
    public void Members_pay_in_and_officers_draw_out_and_a_crash_changes_neither_sum(
        string who, bool paysIn, long amount, long purse, long treasury)
    {
        using var realm = new TestRealm();
        TestClient[] all = [realm.Join("Ann", 100), realm.Join("Bob", 100), realm.Join("Cat", 100)];
        realm.FoundGuild("Owls", all[0], treasury: 500, all[1]);
        // Puts the starting sums into the file, so that after the crash any difference comes from
        // the payment alone.
        realm.SavePlayers();
        TestClient client = all.Single(one => one.account == who);
        if (paysIn) client.Do(player => player.Send.CmdGuildOfferGold(amount));
        else client.Do(player => player.Send.CmdGuildWithGold(amount));
        // A negative amount must not turn a payment into a withdrawal. long.MinValue is the
        // hardest case, because negating it overflows and gives the same number back.
        Assert.Equal((purse, treasury), (client.Player.gold, all[0].Player.guild.Gold));

        Restart(realm, crash: true, all);
        // No save runs between the payment and the crash, so purse and treasury must have been
        // written together by the command.
        Assert.Equal((purse, treasury), (client.Player.gold, all[0].Player.guild.Gold));
    }

    [Fact]
    public void Neither_a_treasury_nor_a_purse_wraps_round()
    {
        using var realm = new TestRealm();
        TestClient ann = realm.Join("Ann");
        realm.FoundGuild("Owls", ann, treasury: 1);
        ann.OnServer.gold = long.MaxValue;
        // One more coin would overflow the full purse; the payment after it would overflow the
        // treasury, which already holds 1.
        ann.Do(player => player.Send.CmdGuildWithGold(1));
        ann.Do(player => player.Send.CmdGuildOfferGold(long.MaxValue));
        Assert.Equal((long.MaxValue, 1), (ann.Player.gold, ann.Player.guild.Gold));
    }

    [Fact]
    public void A_notice_is_one_short_line_and_every_attempt_starts_the_wait()
    {
        using var realm = new TestRealm();
        TestClient ann = realm.Join("Ann");
        realm.FoundGuild("Owls", ann);
        string longest = new('x', 30);
        (int, string)[] attempts = [(0, longest), (4, "a"), (4, "b"), (6, longest + "c"), (6, "d\n")];
        foreach ((int wait, string notice) in attempts)
        {
            realm.Skip(wait);
            ann.Do(player => player.Send.CmdSetGuildNotice(notice));
            Assert.Equal(longest, ann.Player.guild.notice);
        }
    }

    [Fact]
    public void Ranks_notice_and_treasury_survive_a_restart_and_members_see_who_is_back()
    {
        using var realm = new TestRealm();
        var (zoe, bob, ann) = (realm.Join("Zoe"), realm.Join("Bob", level: 7), realm.Join("Ann"));
        realm.FoundGuild("Owls", zoe, treasury: 500, bob, ann);
        zoe.Do(player => player.Send.CmdGuildPromote("Bob"));
        bob.Do(player => player.Send.CmdSetGuildNotice("Hoot"));

        // Only Ann comes back, so Bob's entry must come from the file and show him offline.
        Restart(realm, crash: false, ann);
        Assert.Equal("Zoe:Master Bob:Vice Ann:Member", Roll(ann));
        Assert.Equal(("Hoot", 500), (ann.Player.guild.notice, ann.Player.guild.Gold));
        // Compares the whole entry by value: name, level, online and rank. Index 1 also shows that
        // the order of members was kept.
        Assert.Equal(new GuildMember("Bob", 7, false, GuildRank.Vice), ann.Player.guild.members![1]);
        bob.ComeBack("Bob");
        realm.Settle();
        Assert.True(ann.Player.guild.members![1].online);
        // The level is changed on the server without any guild command, so the roll can learn of
        // it only when Bob logs out.
        bob.OnServer.level = 8;
        bob.LogOut();
        realm.Settle();
        Assert.Equal(new GuildMember("Bob", 8, false, GuildRank.Vice), ann.Player.guild.members![1]);
    }

    [Fact]
    public void Joining_leaving_and_kicking_survive_a_crash()
    {
        using var realm = new TestRealm();
        var (ann, bob, cat, dan) = (realm.Join("Ann"), realm.Join("Bob"), realm.Join("Cat"), realm.Join("Dan"));
        realm.FoundGuild("Owls", ann, 0, bob, cat, dan);
        // Nothing is saved before any of these crashes, so founding, leaving and kicking must each
        // write to the file themselves.
        Restart(realm, crash: true, ann, bob);
        Ask(realm, bob, player => player.Send.CmdLeaveGuild());
        Restart(realm, crash: true, ann, bob);
        // Cat has not come back since the first crash and is kicked while offline; she finds out
        // on her return.
        Ask(realm, ann, player => player.Send.CmdGuildKick("Cat"));
        Restart(realm, crash: true, ann, bob, cat);
        // Dan never returns, yet keeps his place in the roll.
        Assert.Equal(("Ann:Master Dan:Member", "", ""), (Roll(ann), Roll(bob), Roll(cat)));
    }

    [Theory]
    [InlineData("BEGIN IMMEDIATE")]
    [InlineData("BEGIN EXCLUSIVE")]
    public void While_the_file_is_locked_no_guild_and_no_purse_changes(string @lock)
    {
        using var realm = new TestRealm();
        var (ann, bob) = (realm.Join("Ann", gold: 100), realm.Join("Bob"));
        var (cat, dan) = (AtGuildManager(realm, realm.Join("Cat")), AtGuildManager(realm, realm.Join("Dan", 10_000)));
        realm.FoundGuild("Owls", ann, treasury: 500, bob);
        realm.FoundGuild("Crows", cat);
        // Sets up an open invitation by hand, so that accepting it gets as far as the file.
        dan.OnServer.guildInviteFrom = "Ann";
        Guild[] before = [.. realm.server.guildSystem.guilds.Values];

        using SQLiteConnection other = realm.OpenDatabase();
        other.Execute(@lock);
        // Covers founding, joining, paying in, drawing out, kicking, leaving and dissolving, each
        // by a player who has the right to do it, so that only the lock stands in the way.
        foreach ((TestClient client, Action<Player> act) in new (TestClient, Action<Player>)[]
        {
            (dan, player => player.Send.CmdCreateGuild("Larks")), (dan, player => player.Send.CmdGuildInviteAccept()),
            (ann, player => player.Send.CmdGuildOfferGold(30)), (ann, player => player.Send.CmdGuildWithGold(7)),
            (ann, player => player.Send.CmdGuildKick("Bob")), (bob, player => player.Send.CmdLeaveGuild()),
            (cat, player => player.Send.CmdTerminateGuild()),
        })
            Ask(realm, client, act);
        other.Execute("COMMIT");
        realm.log.ExpectError("rolled back");

        // Guilds are compared by value with the snapshot taken before the lock, so a change made
        // in memory and not undone would show up.
        Assert.Equal(before, realm.server.guildSystem.guilds.Values);
        // Dan never got a guild; the name of an empty guild is null.
        Assert.Equal(["Owls", "Owls", "Crows", null],
            new[] { ann, bob, cat, dan }.Select(client => client.Player.guild.name));
        Assert.Equal((100, 10_000), (ann.Player.gold, dan.Player.gold));
        // A locked file must not be reported to the player as a bad name.
        Assert.DoesNotContain("Guild name invalid!", dan.screen.chatTexts);
    }

    [Fact]
    public void The_repeating_save_writes_a_guild_once_for_all_its_members()
    {
        using var realm = new TestRealm();
        realm.FoundGuild("Owls", realm.Join("Ann"), 0, realm.Join("Bob"), realm.Join("Cat"));
        using SQLiteConnection file = realm.OpenDatabase();
        file.Execute("CREATE TABLE writes (guild)");
        // The trigger adds a row for each insert into guild_info, whichever connection makes it.
        file.Execute("CREATE TRIGGER tally AFTER INSERT ON guild_info BEGIN INSERT INTO writes VALUES (new.name); END");
        realm.SavePlayers();
        realm.SavePlayers();
        // Two saves give two rows; writing the guild once for each of its three members would give
        // six.
        Assert.Equal(2, file.ExecuteScalar<int>("SELECT count(*) FROM writes"));
    }

    [Fact]
    public void Guild_chat_reaches_members_anywhere_until_they_are_kicked()
    {
        using var realm = new TestRealm();
        var (ann, bob, cat) = (realm.Join("Ann"), realm.Join("Bob", at: new Vector2(150, 0)), realm.Join("Cat"));
        realm.FoundGuild("Owls", ann, 0, bob);
        realm.FoundGuild("Crows", cat);
        // Bob is too far off to count as near, so his reading "one" shows that guild chat ignores
        // distance.
        Assert.Equal([ann.OnServer], ann.OnServer.GetGuildMembersInProximity());
        ann.Do(player => player.chat.Send.CmdMsgGuild("one"));
        Ask(realm, ann, player => player.Send.CmdGuildKick("Bob"));
        ann.Do(player => player.chat.Send.CmdMsgGuild("two"));
        // Bob has been kicked by now, so neither Ann nor Bob himself may read this line.
        bob.Do(player => player.chat.Send.CmdMsgGuild("three"));
        Assert.Equal(["one two", "one", ""], new[] { ann, bob, cat }.Select(client => string.Join(' ',
            client.screen.chat.Where(line => line.identifier == "(Guild)").Select(line => line.message))));
    }

    static GuildMember Member(string name, GuildRank rank) => new(name, 1, true, rank);

    /// <summary>
    /// Gives an empty string for a player without a guild, whose list of members is null.
    /// </summary>
    static string Roll(TestClient client) =>
        string.Join(' ', (client.Player.guild.members ?? []).Select(member => $"{member.name}:{member.rank}"));

    /// <summary>
    /// Places an npc one unit from the client and targets it. This must be done again after a relog
    /// or a change of target. The client is returned so that the call can wrap a Join.
    /// </summary>
    static TestClient AtGuildManager(TestRealm realm, TestClient client)
    {
        client.Target(realm.Spawn<Npc>("Bystander", client.OnServer.position + new Vector2(1, 0)));
        return client;
    }

    [Fact]
    public void Payments_refused_by_a_locked_file_are_summed_up_in_a_few_lines()
    {
        using var realm = new TestRealm();
        TestClient ann = realm.Join("Ann", gold: 100);
        realm.FoundGuild("Owls", ann);
        using SQLiteConnection other = realm.OpenDatabase();
        other.Execute("BEGIN EXCLUSIVE");
        // Drops earlier lines, so that only the refusals below are counted.
        realm.log.lines.Clear();

        // Sends without Ask, yet each of the 40 payments gets as far as the locked file: 5 are
        // logged singly and 35 are counted in the summary.
        for (int i = 0; i < 40; i++)
        {
            ann.Player.Send.CmdGuildOfferGold(1);
            realm.Step(3);
        }
        other.Execute("COMMIT");
        // The summary is written only when its interval has passed.
        realm.Run(LoginGate.summaryInterval);

        string[] refusals = [.. realm.log.lines.Where(line => line.StartsWith("the file refused"))];
        // The first linesEach refusals get a line of their own and one summary covers the rest.
        Assert.Equal(LogDigest.linesEach + 1, refusals.Length);
        Assert.Equal("the file refused an exchange, rolled back (database is locked) for Ann", refusals[0]);
        Assert.EndsWith("35 more times in 60 s: an exchange, rolled back (database is locked) (35: Ann 35)",
            refusals[^1]);
        realm.log.ExpectError("the file refused");
        Assert.Equal(100, ann.Player.gold);
    }

    /// <summary>Also waits out the throttle that a write to the file puts on its sender.</summary>
    static void Ask(TestRealm realm, TestClient client, Action<Player> act)
    {
        client.Do(act);
        realm.Settle();
    }

    /// <summary>
    /// Stops and starts the server, with or without the saving of a clean stop, and brings back
    /// only the clients given. The others stay offline, which some tests rely on.
    /// </summary>
    static void Restart(TestRealm realm, bool crash, params TestClient[] returning)
    {
        realm.Restart(crash);
        foreach (TestClient client in returning) client.ComeBack(client.account);
        realm.Settle();
    }
}
