/*
 * Checks what violence between players costs: the marks Offender, Murderer and Killer, the kill
 * counters, and the gold and experience lost by those who die marked. Ann strikes and Bob suffers,
 * with damage dealt straight on the server's players and the marks read from the names of their
 * buffs. Many tests first give Bob a mark, then strike him and see what that leaves on Ann.
 * Parties, arenas, guild wars, pets and clones are brought in because each changes who counts as
 * innocent.
 */
namespace Kesh.Tests;

public sealed class OutlawTests : IDisposable
{
    /// <summary>
    /// Enough damage to kill in one blow; the tests that use it on players count a death after
    /// each.
    /// </summary>
    const int deadly = 10_000;

    readonly TestRealm realm = new();
    readonly TestClient ann, bob;

    public OutlawTests() => (ann, bob) = (realm.Join("Ann"), realm.Join("Bob"));

    public void Dispose() => realm.Dispose();

    /// <summary>
    /// Bob stays unmarked, so each death is a murder. Killer joins Murderer at the fourth within
    /// one term, and the light blow after each respawn must not add Offender to a murderer.
    /// </summary>
    [Fact]
    public void A_blow_makes_an_offender_a_death_a_murderer_and_the_fourth_a_killer()
    {
        // If this stale count were carried on, the first murder would already be the fourth. The
        // loop expects it to start again from 1.
        ann.OnServer.killsDuringPk = 3; // from a term that has run out
        Strike(bob.OnServer, 1);
        Assert.Equal(("Offender", ""), (MarksOf(ann), MarksOf(bob)));
        realm.Skip(61);

        for (int murders = 1; murders <= 4; murders++)
        {
            // Two deadly blows land before the realm settles, and the second must count neither as
            // another murder nor as another death.
            ann.OnServer.DealDamageAt(bob.OnServer, deadly);
            Strike(bob.OnServer, deadly); // he is dead already
            Assert.Equal((murders, murders), (ann.Player.inocentKills, ann.Player.killsDuringPk));
            Assert.Equal(murders, bob.Player.deaths);
            bob.Do(player => player.Send.CmdRespawn());
            Strike(bob.OnServer, 1);
            Assert.Equal(murders < 4 ? "Murderer" : "Murderer Killer", MarksOf(ann));
        }
    }

    /// <summary>
    /// The mark still stands 100 seconds after it was given because the blow halfway restarted its
    /// time. Ann stays clean, since her victim was no innocent.
    /// </summary>
    [Fact]
    public void Striking_an_outlaw_renews_his_mark_and_leaves_none()
    {
        Mark(bob, "Offender");
        realm.Skip(50);
        Strike(bob.OnServer, 1);
        realm.Skip(50);
        Assert.Equal(("", "Offender"), (MarksOf(ann), MarksOf(bob)));
    }

    /// <summary>
    /// A Murderer loses a fifth, rounded down (1003 gives 200), and a Killer everything, even when
    /// he is a Murderer too. The loot is capped by what the taker can hold: with 3 short of the
    /// maximum, Ann gets 3 and Bob keeps the other 1000. The fifty billion case needs more than 32
    /// bits.
    /// </summary>
    [Theory]
    [InlineData("", 1003, 0, 0)]
    [InlineData("Offender", 1003, 0, 0)]
    [InlineData("Murderer", 1003, 0, 200)]
    [InlineData("Murderer", 50_000_000_000, 0, 10_000_000_000)]
    [InlineData("Murderer Killer", 1003, 0, 1003)]
    [InlineData("Killer", 1003, long.MaxValue - 3, 3)]
    public void An_outlaws_gold_goes_to_his_killer_once_and_survives_a_crash(
        string marks, long his, long hers, long taken)
    {
        (bob.OnServer.gold, ann.OnServer.gold) = (his, hers);
        Mark(bob, marks);
        realm.SavePlayers();
        ann.OnServer.DealDamageAt(bob.OnServer, deadly);
        // A second blow that robbed him again would take a fifth of the remaining 803, another
        // 160.
        Strike(bob.OnServer, deadly);
        // Only Ann is saved here before the crash, yet Bob's loss must be on file too, or the same
        // gold would exist twice.
        realm.server.AtTheFile(database => database.CharacterSave(ann.OnServer, online: true));

        realm.Restart(crash: true);
        ann.ComeBack("Ann");
        bob.ComeBack("Bob");
        Assert.Equal((his - taken, hers + taken), (bob.Player.gold, ann.Player.gold));
    }

    /// <summary>
    /// The command flips the switch: turning it on requires a village, while turning it off works
    /// without one.
    /// </summary>
    [Theory]
    [InlineData("none", false, false)]
    [InlineData("Forest", false, true)]
    [InlineData("Aqua", false, true)]
    [InlineData("Desert", false, true)]
    [InlineData("none", true, false)]
    [InlineData("Forest", true, false)]
    public void Only_a_villager_switches_player_killing_on_and_anybody_switches_it_off(
        string village, bool on, bool afterwards)
    {
        (ann.OnServer.village, ann.OnServer.Pka) = (village, on);
        ann.Do(player => player.Send.CmdAtivarPk());
        Assert.Equal(afterwards, ann.Player.Pka);
    }

    /// <summary>
    /// Being in one party does not make a fight fair: without the party's PVP rule Ann still
    /// becomes a murderer. The count is 1 and not 2 there because the pet she kills first is not
    /// counted.
    /// </summary>
    [Theory]
    [InlineData("party", "Murderer")]
    [InlineData("friendly fight", "")]
    [InlineData("arena", "")]
    public void A_fair_fight_marks_nobody(string setting, string marks)
    {
        if (setting == "arena") ann.OnServer.Warp(new(0, -30));
        else realm.FormParty(ann, bob);
        ann.Do(player => player.Send.CmdPvpSet(setting == "friendly fight"));

        Strike(realm.Summon<Pet>(bob, "Pup Whistle"), deadly);
        Strike(bob.OnServer, deadly);

        Assert.Equal((marks, marks == "" ? 0 : 1), (MarksOf(ann), ann.Player.inocentKills));
    }

    /// <summary>
    /// The death that decides the war also ends it, so it has to be judged while the guilds are
    /// still enemies. Otherwise the last kill, or the extra blow after it, would mark Ann.
    /// </summary>
    [Fact]
    public void A_war_is_won_by_kills_and_not_even_the_last_is_a_murder()
    {
        realm.FoundGuild("Owls", ann, GuildSystem.WarPrice);
        realm.FoundGuild("Bats", bob, GuildSystem.WarPrice);
        realm.StartWar("Owls", "Bats");

        for (int kills = 0; kills < GuildSystem.WarKills; kills++)
        {
            // Checked before each kill, this shows that the two blows of the previous round
            // counted as one.
            Assert.Equal((kills, kills), (ann.OnServer.guild.warKill, bob.OnServer.guild.warDead));
            ann.OnServer.DealDamageAt(bob.OnServer, deadly);
            Strike(bob.OnServer, deadly);
            bob.Do(player => player.Send.CmdRespawn());
        }

        // Each treasury held exactly the price and fell to 0 when the war began, so the winner's
        // gold is now the reward alone.
        Assert.Equal((GuildSystem.WarReward, false), (ann.OnServer.guild.Gold, bob.OnServer.guild.IsAtWar));
        Assert.Equal("", MarksOf(ann));
    }

    /// <summary>
    /// As a Killer Bob would lose all his 100 in an ordinary fight; the party's PVP rule is what
    /// spares him.
    /// </summary>
    [Fact]
    public void A_friendly_fight_takes_no_gold()
    {
        realm.FormParty(ann, bob);
        ann.Do(player => player.Send.CmdPvpSet(true));
        bob.OnServer.gold = 100;
        Mark(bob, "Killer");
        Strike(bob.OnServer, deadly);
        Assert.Equal((0L, 100L), (ann.Player.gold, bob.Player.gold));
    }

    /// <summary>
    /// An Offender's or Murderer's pet may be struck freely, but one whose owner is only a Killer
    /// counts as innocent. Killing an innocent pet makes a Murderer without raising the count of
    /// innocent kills.
    /// </summary>
    [Theory]
    [InlineData("", 1, "Offender")]
    [InlineData("", deadly, "Murderer")]
    [InlineData("Offender", deadly, "")]
    [InlineData("Murderer", 1, "")]
    [InlineData("Killer", 1, "Offender")]
    public void Creatures_are_as_innocent_as_their_owner(string ownersMarks, int damage, string marks)
    {
        Pet pup = realm.Summon<Pet>(bob, "Pup Whistle");
        pup.defendOwner = false;
        Mark(bob, ownersMarks);
        ann.OnServer.DealDamageAt(pup, damage);
        Assert.Equal((marks, 0), (MarksOf(ann), ann.OnServer.inocentKills));
    }

    /// <summary>
    /// The clone belongs to Ann, so the same blow is free for her and an offence for Bob.
    /// </summary>
    [Fact]
    public void Only_another_players_clone_makes_an_offender()
    {
        var clone = (Clone)realm.Template<CloneTemplate>("Double").Instantiate(realm.server, default);
        (clone.owner, clone.vida) = (ann.OnServer, 50);
        realm.server.server.Spawn(clone);
        ann.OnServer.DealDamageAt(clone, 1);
        bob.OnServer.DealDamageAt(clone, 1);
        Assert.Equal(("", "Offender"), (MarksOf(ann), MarksOf(bob)));
    }

    [Fact]
    public void A_pets_owner_answers_for_its_blows()
    {
        realm.Summon<Pet>(ann, "Pup Whistle").DealDamageAt(bob.OnServer, deadly);
        Assert.Equal(("Murderer", 1), (MarksOf(ann), ann.OnServer.inocentKills));
    }

    /// <summary>
    /// An Offender or Killer loses half his gold in a safe zone (1001 leaves 501), and a Killer a
    /// quarter of his bank as well. A Killer's experience drops by 7 of 100 in either place. Death
    /// clears the marks in every case.
    /// </summary>
    [Theory]
    [InlineData("", true, 1001, 400, 100, "")]
    [InlineData("Murderer", false, 1001, 400, 100, "")]
    [InlineData("Offender", true, 501, 400, 100, "Lost 500 gold.|")]
    [InlineData("Killer", false, 1001, 400, 93, "Lost 7 experience.|")]
    [InlineData("Killer", true, 501, 300, 93, "Lost 500 gold.|Lost 100 gold bank|Lost 7 experience.|")]
    public void Dying_costs_an_outlaw_most_in_a_safe_zone(
        string marks, bool inSafeZone, long gold, long bank, long experience, string told)
    {
        Player dying = bob.OnServer;
        (dying.gold, dying.goldBank, dying.experience) = (1001, 400, 100);
        if (inSafeZone) dying.Warp(new(0, 30));
        realm.Settle();
        // Earlier chat lines would break the exact comparison of messages below.
        bob.screen.chat.Clear();

        Mark(bob, marks);
        // Health is set directly, so there is no killer and whatever Bob loses is the price of
        // dying itself.
        dying.health = 0;
        realm.Settle();

        Assert.Equal((gold, bank, experience, ""), (dying.gold, dying.goldBank, dying.experience, MarksOf(bob)));
        Assert.Equal(told + "You died!", string.Join('|', bob.screen.chatTexts));
    }

    void Strike(Entity victim, int damage)
    {
        ann.OnServer.DealDamageAt(victim, damage);
        realm.Settle();
    }

    /// <summary>
    /// A text may hold several marks, and an empty one sets none. They are given through the
    /// server's own methods, without any crime.
    /// </summary>
    static void Mark(TestClient client, string marks)
    {
        if (marks.Contains("Offender")) client.OnServer.StartOffender();
        if (marks.Contains("Murderer")) client.OnServer.StartMurderer();
        if (marks.Contains("Killer")) client.OnServer.StartKiller();
    }

    static string MarksOf(TestClient client) => string.Join(' ', client.OnServer.buffs.Select(buff => buff.name));
}
