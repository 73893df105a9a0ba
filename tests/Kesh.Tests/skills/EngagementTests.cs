/*
 * Runs whole fights between a player and monsters and counts the blows or shots that come of them.
 * The larger tests repeat one scene from many distances, angles and step offsets, collecting
 * failures in a list so that one run reports each bad case. Positions are set on the server, while
 * input goes in on the client, either through a Hand that replaces its screen or through calls on
 * its player. The smaller tests cover a wall, leaving auto attack and casting while walking.
 */
namespace Kesh.Tests;

/// <summary>An attack that the player asked for ends in a blow, however the two move and the line lags.</summary>
public class EngagementTests
{
    /// <summary>
    /// Marks the row in which the player is also the host. It is not a delay, so it is raised to 0
    /// before it reaches the realm.
    /// </summary>
    const double host = -1;

    static readonly Vector2 home = new(60, 0);

    static readonly string[] monsters = ["Straw Man", "Rover", "Hare", "Charger"];

    /// <summary>
    /// Four connections times four monsters make sixteen cases.
    /// </summary>
    public static IEnumerable<object[]> fights =>
        from roundTrip in (double[])[0, 0.15, 0.3, host]
        from kind in monsters
        select new object[] { roundTrip, kind };

    public static IEnumerable<object[]> shots =>
        from skill in (string[])["Pot Shot", "Aimed Shot"]
        from kind in monsters
        select new object[] { skill, kind };

    [Theory]
    [MemberData(nameof(fights))]
    public void Two_taps_lead_to_a_blow_and_auto_attack_keeps_striking(double roundTrip, string kind)
    {
        using var realm = new TestRealm(roundTrip: Math.Max(roundTrip, 0), start: roundTrip != host);
        World world = roundTrip == host ? realm.JoinAsHost("Ann") : realm.Join("Ann").world;
        (Player me, Player onServer) = (world.localPlayer!, realm.server.onlinePlayers["Ann"]);
        // Taps go through the hand. Invincibility keeps monsters that hit back from ending the
        // series early.
        var hand = new Hand();
        (world.screen, onServer.invincible) = (hand, true);
        int blows = 0;
        // Counted on the server, so the number does not depend on what the client has been shown.
        realm.server.hooks.player.DealDamageAt_ += (_, _, _) => blows++;
        me.Send.CmdAtivarAutoAtk();
        onServer.Warp(home);
        realm.Run(2);
        List<string> failures = [];

        for (int side = 0; side < 21; side++)
        {
            // Distances run from 2 to 8. Turning by whole radians spreads the starting points
            // round the circle without repeating an angle.
            onServer.Warp(home + Vector2.Transform(new Vector2(2 + side % 7, 0), Matrix3x2.CreateRotation(side)));
            var monster = realm.Spawn<Monster>(kind, home);
            // Zero to four extra steps shift the moment of the tap against the monster's own
            // movement.
            realm.Step(side % 5);
            // Taps need the client's copy of the monster, found by network id, since the spawned
            // object is the server's.
            Monster seen = world.Find(monster.netId)!.sceneObject.Get<Monster>()!;
            blows = 0;

            Tap(seen);
            realm.Settle();
            Tap(seen);
            // Up to 300 steps are allowed for walking there and striking first. The four seconds
            // after that must bring the count to at least four.
            for (int i = 0; i < 300 && blows == 0; i++) realm.Step();
            realm.Run(4);
            if (blows < 4) failures.Add($"{blows} blows from side {side}");

            monster.sceneObject.Destroy();
            realm.Run(1);
        }
        Assert.True(failures.Count == 0, string.Join(", ", failures));

        void Tap(Entity entity)
        {
            // The tap lasts for exactly one step. Without the reset below, the hand would report
            // it again on each later step.
            hand.next = new PlayerInput { pointer = world.screen.OutlineOf(entity).center, tapped = true };
            realm.Step();
            hand.next = default;
        }
    }

    [Theory]
    [MemberData(nameof(shots))]
    public void A_lagging_archer_walks_into_range_and_shoots_once(string skill, string kind)
    {
        using var realm = new TestRealm(roundTrip: 0.15);
        TestClient ann = realm.Join("Ann", className: "Slinger", at: home);
        int shots = 0;
        ann.OnServer.invincible = true;
        realm.server.hooks.player.DealDamageAt_ += (_, _, _) => shots++;
        realm.Run(2);
        List<string> failures = [];

        for (int side = 0; side < 30; side++)
        {
            // From well within the range of 6, over its edge, to far beyond it.
            var away = new Vector2(4 + side % 10 * 0.8f, 0);
            ann.OnServer.Warp(home + Vector2.Transform(away, Matrix3x2.CreateRotation(side)));
            var monster = realm.Spawn<Monster>(kind, home);
            realm.Step(side % 7);
            ann.Target(monster);
            (shots, Vector2 start) = (0, ann.Player.position);
            int index = ann.Player.GetSkillIndexByName(skill);
            // Asked before the skill is used, because walking would change the answer.
            bool inRange = ann.Player.CastCheckDistance(ann.Player.skills[index], out _);

            ann.Player.TryUseSkill(index);
            for (int i = 0; i < 300 && shots == 0; i++) realm.Step();
            // Two more seconds give a surplus shot time to appear, as the count must be exactly
            // one.
            realm.Run(2);
            if (shots != 1) failures.Add($"{shots} shots from side {side}");
            // Judged for the straw man alone: if he was already in range, the archer must not have
            // moved at all.
            if (kind == "Straw Man" && inRange && ann.Player.position != start) failures.Add($"walked at {side}");

            monster.sceneObject.Destroy();
            realm.Run(1);
        }
        Assert.True(failures.Count == 0, string.Join(", ", failures));
    }

    [Fact]
    public void A_tap_on_a_monster_just_behind_a_wall_walks_round_it()
    {
        using var realm = new TestRealm();
        TestClient ann = realm.Join("Ann", at: new Vector2(9.6f, 4.5f));
        var straw = realm.Spawn<Monster>("Straw Man", new Vector2(11.4f, 4.5f));
        ann.Target(straw);
        // Guards the setup: at 1.8 units the monster is near enough, and the wall alone prevents
        // the attack.
        Assert.True(ann.OnServer.IsWithinReach(straw) && !ann.OnServer.CanAttack(straw));

        realm.Tap(ann, straw);

        // The wait is the check: she must find a spot to attack from within three seconds.
        realm.RunUntil(() => ann.OnServer.CanAttack(straw), limit: 3);
    }

    [Theory]
    [InlineData("a tap on the ground")]
    [InlineData("the cancel key")]
    public void Auto_attack_can_be_left_in_the_middle_of_a_blow(string how)
    {
        using var realm = new TestRealm(roundTrip: 0.15);
        TestClient ann = realm.Join("Ann");
        ann.Target(realm.Spawn<Monster>("Straw Man", new Vector2(1.5f, 0)));
        ann.Do(player => player.Send.CmdAtivarAutoAtk());
        ann.Player.TryUseSkill(0);
        realm.RunUntil(() => ann.screen.damageTexts.Count == 2);
        // Two blows have landed and the client now shows the third being cast, so the request to
        // stop arrives in the middle of it.
        realm.RunUntil(() => ann.Player.state == State.casting);

        if (how == "the cancel key") realm.Input(ann, new PlayerInput { cancelActionKey = true });
        else realm.Tap(ann, new Vector2(-6, 0));
        realm.Run(5);

        // The blow already under way may still land, making three. A fourth would mean that auto
        // attack went on.
        Assert.InRange(ann.screen.damageTexts.Count, 2, 3);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(0.15)]
    public void A_skill_used_on_the_run_is_never_lost(double roundTrip)
    {
        using var realm = new TestRealm(roundTrip: roundTrip);
        TestClient ann = realm.Join("Ann", at: new Vector2(20, 10));
        // The hand holds the direction for the whole test, so she never stops walking between
        // attempts.
        ann.world.screen = new Hand { next = new PlayerInput { axes = new Vector2(0.5f, 0) } };
        Skill haste = ann.OnServer.skills[1];

        for (int phase = 0; phase < 12; phase++)
        {
            // Putting back the copy taken before its first use clears the cooldown, making the
            // skill ready for the next round.
            ann.OnServer.skills[1] = haste;
            // Each round waits one step longer, from 30 to 41, so the request falls at different
            // moments of the movement updates.
            realm.Step(30 + phase);
            ann.Player.TryUseSkill(1);
            // A running cooldown on the server proves that the cast went through. A lost request
            // would exhaust the limit of one second.
            realm.RunUntil(() => ann.OnServer.skills[1].IsOnCooldown(realm.server.now), limit: 1);
        }
    }

    /// <summary>
    /// Supplies scripted input in place of a real screen. The value is repeated on each read until
    /// a test changes it.
    /// </summary>
    sealed class Hand : BlankScreen
    {
        public PlayerInput next { get; set; }

        public override PlayerInput input => next;
    }
}
