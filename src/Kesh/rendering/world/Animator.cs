namespace Kesh;

/// <summary>Chooses the row and the column of an actor sheet for a <see cref="Pose"/>.</summary>
/// <param name="blow">The column of the attack in which the blow lands.</param>
sealed class Animator(int blow)
{
    public const int blowOfPeople = 12, blowOfCreatures = 11;

    const int idle = 0, walk = 4, attack = 10, cast = 14, falling = 18, corpse = 19;
    const double idleBeat = 0.22, walkBeat = 0.09, attackBeat = 0.09, castBeat = 0.125, fallTime = 0.18;

    /// <summary>Somebody else's walk arrives in pieces. The legs keep going over the gaps between them.</summary>
    const double longestStumble = 0.1;

    Pose? last;
    double movedAt = double.MinValue, diedAt = double.MinValue, swungAt = double.MinValue, blowAt = double.MinValue;

    public int row { get; private set; }

    public int column { get; private set; }

    /// <summary>It fell in this very frame.</summary>
    public bool HasJustDied { get; private set; }

    /// <param name="castLeft">Seconds until the running cast takes effect.</param>
    public void Update(Pose pose, double time, double castLeft)
    {
        HasJustDied = pose.dead && last is { dead: false };
        if (HasJustDied) diedAt = time;
        if (pose.moving) movedAt = time;
        if (pose.atk && last is not { atk: true }) (swungAt, blowAt) = (time, time + castLeft - attackBeat / 2);
        if (!pose.atk && time < blowAt - attackBeat) blowAt = double.MinValue;
        last = pose;

        if (!pose.dead || HasJustDied) row = RowOf(pose.look);
        column = ColumnOf(pose, time);
    }

    static int RowOf(Vector2 look) => look.X < 0 ? 1 : look.X > 0 ? 2 : look.Y > 0 ? 3 : 0;

    int ColumnOf(Pose pose, double time)
    {
        if (pose.dead) return time < diedAt + fallTime ? falling : corpse;

        // The wind-up is stretched over the cast, so that the blow is seen when the damage is.
        if (time < blowAt) return attack + (int)((blow - attack) * (time - swungAt) / (blowAt - swungAt));
        if (time < blowAt + (cast - blow) * attackBeat) return blow + (int)((time - blowAt) / attackBeat);
        if (pose.casting && time > blowAt + 2 * (cast - blow) * attackBeat) return Loop(cast, falling, time / castBeat);
        bool walking = time < movedAt + longestStumble;
        return walking ? Loop(walk, attack, time / walkBeat) : Loop(idle, walk, time / idleBeat);
    }

    static int Loop(int first, int end, double beats) => first + (int)(beats % (end - first));
}
