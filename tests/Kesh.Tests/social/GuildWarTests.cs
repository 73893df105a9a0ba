/*
 * Plays guild wars through three connected players on a test realm, from the offer to a payout, a
 * timeout or a restart. A war takes three steps: the offer goes to the targeted player, that
 * player's acceptance charges the accepting guild, and the sender's confirmation charges the
 * other. Each side thus pays and enters the war separately, and several tests change guilds, gold
 * or the database between the steps. Outcomes are read as pairs of enemy name and treasury through
 * the two leaders' clients.
 */
using SQLite;

namespace Kesh.Tests;

public sealed class GuildWarTests : IDisposable
{
    readonly TestRealm realm = new();
    readonly TestClient ann, bob, cat;

    // Ann leads the Owls and Bob follows her; Cat leads the Crows.
    public GuildWarTests()
    {
        (ann, bob, cat) = (realm.Join("Ann"), realm.Join("Bob"), realm.Join("Cat"));
        // The price of a war is 100,000 and an offer needs more than that, so the Owls can just
        // make one, while the Crows can accept only by going 50,000 into debt.
        realm.FoundGuild("Owls", ann, treasury: 100_001, bob);
        realm.FoundGuild("Crows", cat, treasury: 50_000);
    }

    (string?, long) owls => (ann.Player.guild.warName, ann.Player.guild.Gold);

    (string?, long) crows => (cat.Player.guild.warName, cat.Player.guild.Gold);

    public void Dispose() => realm.Dispose();

    /// <summary>
    /// In the second case the acceptance comes in while the database writer is held and a save has
    /// been asked for; the charge has to come out the same.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_war_is_offered_accepted_and_confirmed_and_each_side_pays_once(bool acceptedDuringASave)
    {
        Offer(ann, cat);
        if (acceptedDuringASave)
        {
            realm.HoldWriter();
            realm.SavePlayers();
        }
        cat.Do(player => player.Send.CmdGuildWarAccept());
        realm.ReleaseWriter();
        realm.Settle();
        // Only the accepting side has paid so far: 50,000 - 100,000 = -50,000. The Owls are not at
        // war until Ann confirms.
        Assert.Equal((("", 100_001), ("Owls", -50_000)), (owls, crows));
        // The second confirmation finds the acceptance used up, so the Owls pay once: 100,001 -
        // 100,000 = 1.
        for (int i = 0; i < 2; i++) ann.Do(player => player.Send.CmdGuildWarAcceptSender("Crows"));
        Assert.Equal((("Crows", 1), ("Owls", -50_000)), (owls, crows));
        Assert.Equal(("", ""), (ann.Player.guildWarBack, cat.Player.guildWarFrom));
    }

    /// <summary>
    /// A refused offer must leave no trace on the target, yet the sender still cannot act 59
    /// seconds later, so failed attempts cannot be repeated quickly.
    /// </summary>
    [Theory]
    [InlineData("poor")]
    [InlineData("no master")]
    [InlineData("own guild")]
    [InlineData("too far")]
    [InlineData("blocks requests")]
    public void An_offer_that_breaks_a_rule_reaches_nobody_and_still_starts_the_wait(string fault)
    {
        (TestClient from, TestClient to) = (fault == "no master" ? bob : ann, fault == "own guild" ? bob : cat);
        // Taking out a single coin leaves exactly 100,000, which is too little for an offer.
        if (fault == "poor") ann.Do(player => player.Send.CmdGuildWithGold(1));
        if (fault == "too far") cat.OnServer.Warp(new Vector2(5, 0));
        if (fault == "blocks requests") cat.OnServer.allowRequests = false;
        Offer(from, to);
        realm.Skip(59);
        Assert.Equal(("", false), (to.Player.guildWarFrom, from.OnServer.canUseThis()));
    }

    /// <summary>
    /// Ann confirms once before there is any acceptance and once with the wrong guild's name.
    /// Neither charges the Owls, and after the second no acceptance is left pending on her.
    /// </summary>
    [Fact]
    public void A_confirmation_needs_an_acceptance_by_that_very_guild()
    {
        ann.Do(player => player.Send.CmdGuildWarAcceptSender("Crows"));
        Offer(ann, cat);
        cat.Do(player => player.Send.CmdGuildWarAccept());
        ann.Do(player => player.Send.CmdGuildWarAcceptSender("Larks"));
        Assert.Equal((("", 100_001), ""), (owls, ann.Player.guildWarBack));
    }

    /// <summary>
    /// Bob offers as leader of the Larks but is a plain member of the Owls when Cat accepts. The
    /// offer must not pass to his new guild, so neither treasury changes.
    /// </summary>
    [Fact]
    public void An_old_offer_starts_no_war_once_its_sender_has_joined_another_guild()
    {
        realm.server.guildSystem.KickFromGuild("Owls", "Ann", "Bob");
        realm.FoundGuild("Larks", bob, treasury: 100_001);
        Offer(bob, cat);
        realm.server.guildSystem.TerminateGuild("Larks", "Bob");
        realm.server.guildSystem.AddToGuild("Owls", "Ann", "Bob", 1);
        cat.Do(player => player.Send.CmdGuildWarAccept());
        bob.Do(player => player.Send.CmdGuildWarAcceptSender("Crows"));
        Assert.Equal((("", 100_001), ("", 50_000)), (owls, crows));
    }

    /// <summary>
    /// Cat is an Owl herself by the time she accepts, so the war would set a guild against itself.
    /// </summary>
    [Fact]
    public void An_offer_to_someone_who_then_joins_the_offering_guild_starts_no_war()
    {
        Offer(ann, cat);
        realm.server.guildSystem.TerminateGuild("Crows", "Cat");
        realm.server.guildSystem.AddToGuild("Owls", "Ann", "Cat", 1);
        cat.Do(player => player.Send.CmdGuildWarAccept());
        Assert.Equal((("", 100_001), ""), (owls, ann.Player.guildWarBack));
    }

    [Fact]
    public void The_twentieth_kill_wins_and_nobody_can_claim_a_death()
    {
        realm.StartWar("Owls", "Crows");
        // A death reported by the client counts for nothing. If it did, the nineteenth kill below
        // would be the twentieth death and end the war too early.
        cat.Do(player => player.Send.CmdGuilKilled());
        Kill(cat, bob);
        Kill(bob, cat, times: 19);
        Assert.Equal((19, 1), (ann.Player.guild.warKill, ann.Player.guild.warDead));
        Assert.Equal((1, 19), (cat.Player.guild.warKill, cat.Player.guild.warDead));
        Kill(ann, cat);
        // The winner gets back its own price and the gold the loser really had: 1 + 100,000 +
        // 50,000 = 150,001. The rest of the Crows' price was debt and is not paid out.
        Assert.Equal((("", 150_001), ("", -50_000)), (owls, crows));
    }

    /// <summary>
    /// The Crows win every time and receive their own 100,000 plus whatever gold the Owls staked on
    /// this war. From -50,000 that makes 150,000 if the Owls staked 100,000, and 50,000 if they
    /// staked nothing.
    /// </summary>
    [Theory]
    [InlineData("both pay", 1, 200_000)]
    [InlineData("the winner is in debt", 1, 150_000)]
    [InlineData("the loser draws its gold out first", -100_000, 50_000)]
    [InlineData("the loser never confirms", 100_001, 50_000)]
    [InlineData("the loser fights another guild", 1, 50_000)]
    [InlineData("the loser joins late and wins too", 1, 150_000)]
    public void A_victory_pays_only_gold_that_was_staked_on_it(string story, long owlsGold, long crowsGold)
    {
        // The assignment fills Cat's purse and is also the amount given, which lifts the Crows to
        // 100,000, exactly the price.
        if (story == "both pay") realm.server.guildSystem.GiveGuildGold("Crows", "Cat", cat.OnServer.gold = 50_000);
        Offer(ann, cat);
        realm.Settle();
        cat.Do(player => player.Send.CmdGuildWarAccept());
        // Drawn after the offer but before the confirmation, this leaves the Owls' whole price as
        // debt, so it adds nothing to the prize.
        if (story.Contains("draws")) realm.server.guildSystem.RemoveGuildGold("Owls", "Ann", 100_001);
        if (story.Contains("another")) realm.server.guildSystem.AddToWar("Owls", "Larks", realm.server.now);
        // These nineteen kills fall before the Owls have confirmed, so one more decides the war
        // once both sides have paid.
        if (story.Contains("late")) Kill(cat, bob, times: 19);
        if (!story.Contains("never")) ann.Do(player => player.Send.CmdGuildWarAcceptSender("Crows"));
        realm.Settle();

        while (cat.Player.guild.IsAtWar) Kill(cat, bob);
        // Twenty kills in return must bring the Owls nothing, as the stakes have already gone to
        // the Crows.
        if (story.Contains("late")) Kill(bob, cat, times: 20);
        Assert.Equal((("", owlsGold), ("", crowsGold)), (owls, crows));
    }

    /// <summary>
    /// The Owls' 150,001 must add up across Ann's purse and the treasury after the crash, whether
    /// or not she drew from it, and the Crows must stay in debt.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(150_000)]
    public void A_crash_after_a_victory_neither_loses_the_reward_nor_refunds_the_loser(long drawn)
    {
        realm.StartWar("Owls", "Crows");
        Kill(ann, cat, times: 20);
        if (drawn > 0) ann.Do(player => player.Send.CmdGuildWithGold(drawn));
        realm.Restart(crash: true);
        ann.ComeBack("Ann");
        cat.ComeBack("Cat");
        Assert.Equal((drawn, ("", 150_001 - drawn), ("", -50_000)), (ann.Player.gold, owls, crows));
    }

    [Fact]
    public void No_war_starts_while_its_price_cannot_be_written()
    {
        Offer(ann, cat);
        using SQLiteConnection other = realm.OpenDatabase();
        // SQLite lets one connection write at a time, so this lock makes the server's charge fail.
        // The acceptance must then neither take gold nor reach Ann.
        other.Execute("BEGIN IMMEDIATE");
        cat.Do(player => player.Send.CmdGuildWarAccept());
        other.Execute("COMMIT");
        realm.log.ExpectError("rolled back");
        Assert.Equal((("", 50_000), ""), (crows, ann.Player.guildWarBack));
    }

    [Fact]
    public void A_debt_can_be_paid_off()
    {
        realm.StartWar("Owls", "Crows");
        cat.OnServer.gold = 60_000;
        cat.Do(player => player.Send.CmdGuildOfferGold(60_000));
        Assert.Equal(("Owls", 10_000), crows);
    }

    /// <summary>
    /// The first war is broken off 3,600 seconds before the second starts. A deadline left over
    /// from it would end the second war too early. Both guilds pay twice, which gives 100,001 -
    /// 200,000 = -99,999 for the Owls.
    /// </summary>
    [Fact]
    public void A_war_runs_out_a_day_after_its_own_start()
    {
        realm.StartWar("Owls", "Crows");
        ann.OnServer.endWar();
        cat.OnServer.endWar();
        realm.Skip(3600);
        realm.StartWar("Owls", "Crows");
        realm.Skip(GuildSystem.WarSeconds - 2);
        Assert.True(ann.Player.guild.IsAtWar && cat.Player.guild.IsAtWar);
        // Cat is away when the time runs out, so the end of the war has to show on her return as
        // well.
        cat.LogOut();
        realm.Skip(2);
        cat.ComeBack("Cat");
        Assert.Equal((("", -99_999), ("", -150_000)), (owls, crows));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_restart_ends_a_war_for_both_sides_however_late_they_return(bool sameProcess)
    {
        realm.StartWar("Owls", "Crows");
        if (sameProcess)
        {
            realm.server.manager.StopServer();
            realm.server.manager.StartServer();
        }
        else realm.Restart();
        realm.Settle();
        // No guild is loaded until a member comes back, so the war must be over for each side at
        // its own return, here 600 seconds apart. The price is not refunded.
        Assert.Empty(realm.server.guildSystem.guilds);
        ann.ComeBack("Ann");
        realm.Skip(600);
        cat.ComeBack("Cat");
        Assert.Equal((("", 1), ("", -50_000)), (owls, crows));
    }

    /// <summary>
    /// The command names nobody: the server goes by the sender's target, which therefore has to be
    /// set first.
    /// </summary>
    static void Offer(TestClient from, TestClient to)
    {
        from.Target(to.OnServer);
        from.Do(player => player.Send.CmdGuildInviteWar());
    }

    /// <summary>
    /// Calls the server's kill handler directly instead of fighting, so the victim needs no respawn
    /// between kills.
    /// </summary>
    void Kill(TestClient killer, TestClient victim, int times = 1)
    {
        for (int i = 0; i < times; i++) killer.OnServer.GuilKill(victim.OnServer);
        realm.Settle();
    }
}
