/*
 * Feeds taps, keys and joystick axes to simulated clients and checks what the server then holds
 * and what the client shows. A test builds its own realm, joins players, puts down helpless
 * monsters through Giant, and then either gives one frame of input through Tap or Input, which
 * also settle the realm, or sets screen.hands itself for input that has to last. After that it
 * runs simulated time and asserts. OnServer is the server's copy of a player and Player the
 * client's own, so many checks compare the two sides of the connection.
 */
namespace Kesh.Tests;

public sealed class InputTests
{
    [Theory]
    [InlineData(Player.joystickAndTaps, 5)]
    [InlineData(Player.joystickOnly, 0)]
    [InlineData(Player.tapsOnly, 5)]
    public void A_tap_on_the_ground_walks_there_unless_only_the_joystick_steers(int controls, float reached)
    {
        using var realm = new TestRealm();
        TestClient ann = realm.Join("Ann");
        // The loop relies on ChangeControls stepping through three modes and wrapping round: the
        // extra three calls make one full turn, so even mode 0 is reached by switching.
        for (int i = 0; i < controls + 3; i++) ann.Player.ChangeControls();

        realm.Tap(ann, new Vector2(5, 0));
        // An indicator without a parent marks a spot on the ground. The pattern also fails on
        // null, so the joystick case passes when no indicator was made.
        Assert.Equal(reached > 0, ann.Player.indicator is { parent: null });
        realm.Run(2);

        Assert.Equal(reached, ann.OnServer.position.X, 0.01);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(0.2)]
    public void A_steered_walk_is_even_for_its_owner_and_for_others_also_through_a_cast(double roundTrip)
    {
        using var realm = new TestRealm(roundTrip: roundTrip);
        var (ann, bob) = (realm.Join("Ann", at: new(60, 0)), realm.Join("Bob", at: new(70, 2)));
        realm.Run(2);
        Player seen = bob.Sees(ann.OnServer)!;
        (ann.screen.hands, ann.Player.Direction) = (new PlayerInput { axes = Vector2.UnitX }, Vector2.UnitX);
        // The axes stay set because they bypass Input, which would clear them after one frame.
        // This lead lets the walk and the other client's view of it reach a steady pace before
        // measuring starts.
        realm.Run(1.5);

        // At 30 steps a second this is four seconds: two of plain walking, then two that begin
        // with the cast.
        for (int i = 0; i < 120; i++)
        {
            if (i == 60) ann.Player.TryUseSkill(1);
            (float own, float other, float step) = (ann.Player.position.X, seen.position.X, ann.Player.speed / 30);
            realm.Step();
            // The bounds are shares of one step at the speed read before it. At speed 3 a step is
            // 0.1, so the owner's copy must advance by 0.075 to 0.101.
            Assert.InRange(ann.Player.position.X - own, step * 0.75f, step * 1.01f);
            // Bob's copy is allowed more unevenness, and from the cast on it may stand still for a
            // step, but a negative difference, a slide backwards, still fails.
            Assert.InRange(seen.position.X - other, i < 60 ? step * 0.5f : 0, step * 1.3f);
        }
        // Proves that the skill really took effect on the server; without it the second half would
        // have measured a plain walk.
        Assert.Single(ann.OnServer.buffs);
    }

    [Theory]
    [InlineData(0, 6)]
    [InlineData(0.2, 6)]
    [InlineData(0, 2)]
    [InlineData(0.2, 2)]
    public void The_second_tap_on_a_monster_walks_into_range_and_strikes_once(double roundTrip, float distance)
    {
        using var realm = new TestRealm(roundTrip: roundTrip);
        TestClient ann = realm.Join("Ann");
        Monster giant = Giant(realm, new Vector2(distance, 0));

        realm.Tap(ann, giant);
        // The first tap selects and nothing more: the server knows the target, yet Ann has not
        // left the origin.
        Assert.Equal((giant, Vector2.Zero), (ann.OnServer.target, ann.OnServer.position));
        realm.Tap(ann, giant);
        realm.Run(5);

        Assert.Single(ann.screen.damageTexts);
    }

    [Fact]
    public void A_host_walks_into_range_and_strikes_like_any_client()
    {
        // The client below is built on the server's own world, so StartHost has to bring up both
        // roles at once; the realm must therefore not have started the server already.
        using var realm = new TestRealm(start: false);
        var host = new TestClient(realm, realm.server);
        host.manager.authenticator.loginAccount = "Host";
        host.manager.StartHost();
        // The character message has to wait for the lobby, which the host reaches after its login
        // like any other client.
        realm.RunUntil(() => host.manager.state == NetworkState.Lobby);
        host.Send(new CharacterCreateMsg("Hanna", 0));
        host.Play("Hanna");
        Monster giant = Giant(realm, new Vector2(6, 0));

        realm.Tap(host, giant);
        realm.Tap(host, giant);
        realm.Run(5);

        Assert.Single(host.screen.damageTexts);
    }

    [Fact]
    public void Auto_attack_repeats_the_blow_but_does_not_hold_back_a_player_who_steers_away()
    {
        using var realm = new TestRealm();
        TestClient ann = realm.Join("Ann");
        ann.Target(Giant(realm, new Vector2(1, 0)));
        ann.Do(player => player.Send.CmdAtivarAutoAtk());

        ann.Do(player => player.TryUseSkill(0));
        // The skill was asked for once, so a second and third damage text can come only from auto
        // attack.
        realm.RunUntil(() => ann.screen.damageTexts.Count == 3);
        // Held for the whole two seconds, since it does not go through Input. Getting from near 0
        // to beyond -7 takes over 3.5 units a second, which leaves little time for stopping to
        // strike.
        ann.screen.hands = new PlayerInput { axes = -Vector2.UnitX };
        realm.Run(2);
        Assert.True(ann.Player.position.X < -7);

        // Tap overwrites the held axes and clears them afterwards, so the steering ends here too.
        // A tap on open ground must leave no skill to repeat, which is -1.
        realm.Tap(ann, ann.Player.position + new Vector2(-2, 0));
        Assert.Equal(-1, ann.Player.useAutoSkill);
    }

    /// <remarks>Auto attack repeats the blow; without it, a tap during a blow or just after it asks for one more.</remarks>
    [Theory]
    [InlineData(true, 0, true, 3)]
    [InlineData(true, 0, false, 3)]
    [InlineData(false, 0, true, 2)]
    [InlineData(false, 0.2, true, 2)]
    [InlineData(false, 0, false, 2)]
    [InlineData(false, 0.2, false, 2)]
    public void A_tap_on_the_target_during_a_swing_or_just_after_it_is_not_lost(
        bool autoAttack, double roundTrip, bool duringTheCast, int fewestBlows)
    {
        using var realm = new TestRealm(roundTrip: roundTrip);
        TestClient ann = realm.Join("Ann");
        Monster giant = Giant(realm, new Vector2(1, 0));
        if (autoAttack) ann.Do(player => player.Send.CmdAtivarAutoAtk());
        realm.Tap(ann, giant);
        realm.Tap(ann, giant);
        realm.RunUntil(() => ann.Player.state == State.casting);
        // Waiting for the cast to end as well puts the third tap just behind the swing instead of
        // inside it.
        if (!duringTheCast) realm.RunUntil(() => ann.Player.state != State.casting);

        realm.Tap(ann, giant);
        realm.Run(3);

        Assert.Equal(0, ann.Player.useAutoSkill);
        // Without auto attack both bounds are 2, so the count is exact: the first blow and the one
        // the extra tap asked for. With it, three seconds may hold 3 to 6 blows.
        Assert.InRange(ann.screen.damageTexts.Count, fewestBlows, autoAttack ? 6 : fewestBlows);
    }

    [Fact]
    public void A_skill_asked_for_during_a_cast_follows_it_and_leaves_the_target_alone()
    {
        using var realm = new TestRealm();
        TestClient ann = realm.Join("Ann");
        Monster giant = Giant(realm, new Vector2(1, 0));
        ann.Target(giant);

        ann.Player.TryUseSkill(0);
        realm.RunUntil(() => ann.Player.state == State.casting);
        // Asked for while skill 0 is still casting, so it has to be kept until that ends. The
        // single damage text and the single buff below show that each skill ran once.
        ann.Player.TryUseSkill(1);
        realm.Run(2);

        Assert.Single(ann.screen.damageTexts);
        Assert.Single(ann.Player.buffs);
        Assert.Equal(ann.Sees(giant), ann.Player.target);
    }

    [Theory]
    [InlineData("Bystander", WindowKind.NpcDialogue)]
    [InlineData("Dummy", WindowKind.Loot)]
    public void Townspeople_and_corpses_are_walked_to_and_opened_on_arrival_unless_the_player_steers(
        string prefab, WindowKind window)
    {
        using var realm = new TestRealm();
        TestClient ann = realm.Join("Ann");
        Entity entity = realm.Spawn<Entity>(prefab, new Vector2(6, 0));
        if (entity is Monster) entity.health = 0;
        realm.Settle();
        // Set once the death has been processed, so that the corpse has something to loot.
        entity.gold = 5;

        realm.Tap(ann, entity);
        realm.Tap(ann, entity);
        // The target is 6 units away, so right after the taps Ann is still walking and no window
        // may be open yet.
        Assert.Empty(ann.screen.opened);
        realm.Run(2);
        Assert.Equal([window], ann.screen.opened);

        ann.OnServer.Warp(Vector2.Zero);
        realm.Run(0.5);
        // One tap is enough this time, as the entity is still the target. The single frame of
        // steering that follows must cancel the walk, so the list keeps its one entry.
        realm.Tap(ann, entity);
        realm.Input(ann, new PlayerInput { axes = Vector2.UnitY });
        realm.Run(2);
        Assert.Equal([window], ann.screen.opened);
    }

    [Fact]
    public void A_tap_prefers_the_living_and_passes_through_oneself_unless_nobody_is_behind()
    {
        using var realm = new TestRealm();
        TestClient ann = realm.Join("Ann");
        Giant(realm, new Vector2(0.3f, 0)).health = 0;
        Monster living = Giant(realm, new Vector2(0.7f, 0));

        // The point lies directly over the corpse at 0.3, but the living giant at 0.7 must win.
        realm.Tap(ann, new Vector2(0.3f, 0.6f));
        Assert.Equal(living, ann.OnServer.target);

        // On Ann's other side, away from both giants: the tap must clear the target, not keep it
        // or reach for a monster.
        realm.Tap(ann, new Vector2(-0.42f, 0.6f));
        Assert.Null(ann.OnServer.target);
    }

    [Fact]
    public void The_nearest_living_monster_is_targeted_by_key_and_by_a_stunned_auto_attacker()
    {
        using var realm = new TestRealm();
        TestClient ann = realm.Join("Ann");
        Giant(realm, new Vector2(9, 0));
        Giant(realm, new Vector2(2, 0)).health = 0;
        // Six units away, it beats the living giant at 9; the one at 2 is nearer but dead and must
        // be skipped.
        Monster nearest = Giant(realm, new Vector2(-6, 0));

        realm.Input(ann, new PlayerInput { targetNearestKey = true });
        Assert.Equal(nearest, ann.OnServer.target);
        realm.Input(ann, new PlayerInput { cancelActionKey = true });
        Assert.True(ann.Player is { target: null, indicator: null });

        (ann.OnServer.AutoAtk, ann.OnServer.stunTimeEnd) = (true, realm.server.now + 5);
        realm.Run(0.5);
        // A tap on bare ground would normally start a walk. Being stunned, Ann must stay at the
        // origin, while auto attack picks the nearest giant again after Esc had cleared it.
        realm.Tap(ann, new Vector2(0, -4));
        Assert.Equal((nearest, Vector2.Zero), (ann.OnServer.target, ann.Player.position));
    }

    [Fact]
    public void An_outlaws_name_shows_its_worst_crime_even_to_its_party()
    {
        using var realm = new TestRealm();
        var (ann, bob) = (realm.Join("Ann"), realm.Join("Bob"));
        Player outlaw = bob.OnServer;
        ann.Player.party = new Party(1, ["Ann", "Bob"], false, false, false);

        // The changes pile up on the same player, so each row checks that the newest crime
        // outranks the party colour and the earlier ones. The first row changes nothing and sets
        // the baseline.
        foreach ((Action change, NameColour colour) in new (Action, NameColour)[]
        {
            (() => { }, NameColour.Party),
            (outlaw.StartOffender, NameColour.Offender),
            (outlaw.StartKiller, NameColour.Killer),
            (outlaw.StartMurderer, NameColour.Killer),
        })
        {
            change();
            realm.Run(0.3);
            Assert.Equal(colour, ann.Sees(outlaw)!.nameColour);
        }
        // 0.3 seconds have run since the last change, more than the 0.1 allowed here, so an
        // outlaw's logout time must be held at the full delay and not count down.
        Assert.True(bob.Player.remainingLogoutTime > realm.server.settings.combatLogoutDelay - 0.1);
    }

    [Fact]
    public void Townspeople_talk_now_and_then_unless_told_not_to()
    {
        using var realm = new TestRealm();
        TestClient ann = realm.Join("Ann");
        realm.Spawn<Npc>("Chatterbox", new Vector2(3, 0));
        realm.Spawn<Npc>("Mute Chatterbox", new Vector2(5, 0));

        realm.Run(9.5);

        Assert.InRange(ann.screen.bubbles.Count, 3, 4);
        Assert.All(ann.screen.bubbles, bubble => Assert.Equal(("Chatterbox", "  Hi  "), bubble));
    }

    /// <summary>A monster that takes any number of blows and never stirs.</summary>
    /// <remarks>The server's copy of a walk stands now and then while it waits for its owner's next report.</remarks>
    [Theory]
    [InlineData(0)]
    [InlineData(0.2)]
    public void The_first_esc_stops_a_walk_and_keeps_the_target_however_soon_it_comes(double roundTrip)
    {
        // Collects the delays at which the first Esc lost the target, so a failure lists them
        // together instead of stopping at the first.
        var dropped = new List<int>();
        // Each delay gets a fresh realm, so Esc falls at twelve different moments of the walk and
        // of the owner's reports.
        for (int ticks = 0; ticks < 12; ticks++)
        {
            using var realm = new TestRealm(roundTrip: roundTrip);
            TestClient ann = realm.Join("Ann");
            ann.Target(Giant(realm, new Vector2(-3, 3)));
            realm.Tap(ann, new Vector2(12, 0));
            realm.Step(ticks);

            realm.Input(ann, new PlayerInput { cancelActionKey = true });
            realm.Run(0.3);
            Assert.False(ann.OnServer.IsMoving());
            if (ann.OnServer.target is null) dropped.Add(ticks);
            realm.Input(ann, new PlayerInput { cancelActionKey = true });
            Assert.Null(ann.OnServer.target);
        }
        Assert.Empty(dropped);
    }

    /// <summary>
    /// Returns the server's copy, stunned without end so that it neither walks nor strikes.
    /// Positions and damage texts in these tests therefore come from what the players do.
    /// </summary>
    static Monster Giant(TestRealm realm, Vector2 at)
    {
        Monster giant = realm.Spawn<Monster>("Straw Giant", at);
        giant.stunTimeEnd = double.MaxValue;
        return giant;
    }
}
