using System.Diagnostics;

namespace Kesh.Load;

/// <summary>What all the hunters of a run have done.</summary>
sealed class Tally
{
    public readonly Samples commandMs = new();
    public int blowsDealt, blowsTaken, kills, deaths, linesSaid;

    public void Clear()
    {
        commandMs.Clear();
        blowsDealt = blowsTaken = kills = deaths = linesSaid = 0;
    }

    public override string ToString() =>
        $"{blowsDealt} blows dealt, {blowsTaken} taken, {kills} kills, {deaths} deaths, {linesSaid} lines said";
}

/// <summary>A thin bot that roams its range by joystick, fights what it meets, talks, dies and comes back.</summary>
sealed class Hunter : Bot
{
    const float huntingDistance = 14, strikingDistance = 1.4f, strollDistance = 20;
    const double patience = 8, secondsBetweenStrikes = 0.3, secondsBetweenProbes = 3;

    readonly Tally tally;
    readonly Bounds range;
    readonly double secondsBetweenLines;
    readonly Random random;
    SeenMonster? prey;
    Vector2 goal;
    double lastDecision, givesUpAt, nextStrike, nextLine, nextProbe;
    bool wasDead;
    (long sentAt, bool expected)? probe;

    public Hunter(Run run, Site site, string name, Tally tally, Bounds range, double secondsBetweenLines)
        : base(run, site, name, thin: true)
    {
        (this.tally, this.range, this.secondsBetweenLines) = (tally, range, secondsBetweenLines);
        random = new Random(name.GetStableHashCode());
        (nextLine, nextProbe) = (Within(secondsBetweenLines), Within(secondsBetweenProbes));
        world.hooks.entity.OnDamageReceived_ += (_, _, _) => Interlocked.Increment(ref tally.blowsTaken);
        world.hooks.player.UpdateClient_ += NoteAnswer;
    }

    public override bool IsListening => probe is not null;

    double time => world.clock.time;

    protected override void Act(Player me)
    {
        if (time == lastDecision) return;
        lastDecision = time;
        if (probe is null && time >= nextProbe) Probe(me);
        if (time >= nextLine) Talk(me);

        bool dead = me.state == State.dead;
        if (dead && !wasDead) Interlocked.Increment(ref tally.deaths);
        wasDead = dead;
        if (dead) Respawn(me);
        else if (prey is not null) Fight(me, prey);
        else Stroll(me);
    }

    // This switch is never refused and changes nothing else, so the answer is certain and easy to tell.
    void Probe(Player me)
    {
        probe = (Stopwatch.GetTimestamp(), !me.allowRequests);
        me.Send.CmdAtivarAllow();
    }

    void NoteAnswer(Player me)
    {
        if (probe is not (long sentAt, bool expected) || me.allowRequests != expected) return;
        tally.commandMs.Add(Stopwatch.GetElapsedTime(sentAt).TotalMilliseconds);
        (probe, nextProbe) = (null, time + Within(2 * secondsBetweenProbes));
    }

    void Talk(Player me)
    {
        me.chat.Send.CmdMsgLocal($"Anyone for a hunt? I am at {me.position.X:0}, {me.position.Y:0}.");
        Interlocked.Increment(ref tally.linesSaid);
        nextLine = time + Within(2 * secondsBetweenLines);
    }

    void Respawn(Player me)
    {
        (prey, me.Direction, givesUpAt) = (null, Vector2.Zero, 0);
        me.Send.CmdRespawn();
    }

    void Stroll(Player me)
    {
        me.Direction = goal - me.position;
        if (time < givesUpAt && me.Direction.Length() > 1) return;
        givesUpAt = time + patience;
        goal = range.ClosestPoint(me.position + random.InsideUnitCircle() * strollDistance);
        if (world.navMesh.Raycast(me.position, goal, out NavMeshHit2D wall)) goal = wall.position;
        prey = NearestPrey(me.position);
        if (prey is not { } chosen) return;
        chosen.blowsTaken = 0;
        Command(me.netId, "Player.CmdSetTarget", writer => writer.Write(chosen.netId));
    }

    SeenMonster? NearestPrey(Vector2 here)
    {
        (SeenMonster? nearest, float least) = (null, huntingDistance);
        foreach (SeenMonster monster in sight!.monsters)
        {
            Vector2 there = monster.PositionAt(time);
            float distance = Vector2.Distance(here, there);
            if (monster.IsPrey && distance < least && range.Contains(there)
                && !world.navMesh.Raycast(here, there, out _))
                (nearest, least) = (monster, distance);
        }
        return nearest;
    }

    void Fight(Player me, SeenMonster monster)
    {
        if (!monster.IsPrey || time > givesUpAt)
        {
            if (!monster.IsPrey) Interlocked.Increment(ref tally.kills);
            (prey, givesUpAt) = (null, time + patience);
            return;
        }
        if (monster.blowsTaken > 0)
        {
            Interlocked.Add(ref tally.blowsDealt, monster.blowsTaken);
            (monster.blowsTaken, givesUpAt) = (0, time + patience);
        }

        Vector2 way = monster.PositionAt(time) - me.position;
        bool inReach = way.Length() <= strikingDistance;
        me.Direction = inReach ? Vector2.Zero : way;
        if (inReach && time >= nextStrike && me.state != State.casting) Strike(me, way);
    }

    // Every class has its normal attack first and its own first skill third.
    void Strike(Player me, Vector2 direction)
    {
        const int classSkill = 2;
        me.Send.CmdUseSkill(me.CastCheckSelf(me.skills[classSkill]) && random.Next(3) == 0 ? classSkill : 0, direction);
        nextStrike = time + secondsBetweenStrikes;
    }

    double Within(double seconds) => random.NextDouble() * seconds;
}
