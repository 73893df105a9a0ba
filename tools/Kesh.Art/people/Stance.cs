namespace Kesh.Art;

/// <summary>The side view looks to the right; its mirror image looks to the left.</summary>
enum Aspect { Front, Side, Back }

enum Compass { N, NE, E, SE, S, SW, W, NW }

enum Gesture { Rest, WindUp, Drawn, Strike, FollowThrough, Cast, Fall, Lie }

readonly record struct Joint(int x, int y)
{
    public static implicit operator Joint((int x, int y) place) => new(place.x, place.y);

    public static Joint operator +(Joint a, Joint b) => new(a.x + b.x, a.y + b.y);
}

/// <summary>
/// Where a person's parts are in one frame. Hands are places in the frame before the lean moves the upper body;
/// feet are steps away from where they stand.
/// </summary>
sealed record Stance(Aspect aspect, Gesture gesture, Joint lean, Joint mainHand, Joint offHand, Compass weapon)
{
    public Joint mainFoot { get; init; }
    public Joint offFoot { get; init; }
    public Joint nod { get; init; }

    /// <summary>How far hems and loose hair trail sideways.</summary>
    public int sway { get; init; }

    /// <summary>The frame's number within its animation.</summary>
    public int beat { get; init; }

    public bool IsSide => aspect == Aspect.Side;
    public bool IsAttacking => gesture is >= Gesture.WindUp and <= Gesture.FollowThrough;

    /// <summary>The twenty frames of one row of a sheet.</summary>
    public static IEnumerable<Stance> Row(Aspect aspect)
    {
        Stance rest = Rest(aspect);
        IEnumerable<Stance>[] animations = [Idle(rest), Walk(rest), Attack(rest), Cast(rest), Die(rest)];
        return animations.SelectMany(frames => frames.Select((stance, beat) => stance with { beat = beat }));
    }

    public static Stance Rest(Aspect aspect) => aspect switch
    {
        Aspect.Front => new(aspect, Gesture.Rest, (0, 0), (17, 31), (29, 31), Compass.NW),
        Aspect.Side => new(aspect, Gesture.Rest, (0, 0), (23, 31), (26, 30), Compass.NE),
        _ => new(aspect, Gesture.Rest, (0, 0), (29, 31), (17, 31), Compass.NE),
    };

    static Stance[] Idle(Stance rest) =>
    [
        rest, rest,
        rest with { lean = (0, 1), mainHand = rest.mainHand + (0, -1), offHand = rest.offHand + (0, -1) },
        rest with { lean = (0, 1) },
    ];

    static IEnumerable<Stance> Walk(Stance rest)
    {
        Joint[] steps = rest.IsSide
            ? [(4, 0), (1, 0), (-2, 0), (-4, -1), (-2, -2), (2, -2)]
            : [(0, 1), (0, 0), (0, -1), (0, -2), (0, -3), (0, -1)];
        Joint[] swings = rest.IsSide
            ? [(-3, -1), (-1, 0), (1, 0), (3, -1), (2, 0), (-1, 0)]
            : [(0, -2), (0, -1), (0, 0), (0, 1), (0, 1), (0, -1)];
        return Enumerable.Range(0, 6).Select(i => rest with
        {
            lean = (rest.IsSide ? 1 : 0, i % 3 == 0 ? 0 : -1),
            mainFoot = steps[i],
            offFoot = steps[(i + 3) % 6],
            mainHand = rest.mainHand + swings[i],
            offHand = rest.offHand + swings[(i + 3) % 6],
            sway = rest.IsSide ? (i % 3 == 0 ? 0 : -1) : (i % 3 == 0 ? 0 : i < 3 ? -1 : 1),
        });
    }

    static IEnumerable<Stance> Attack(Stance rest)
    {
        (Joint lean, Joint main, Joint off, Compass weapon)[] keys = rest.aspect switch
        {
            Aspect.Front =>
            [
                ((0, 0), (15, 27), (25, 32), Compass.NW), ((-1, -1), (15, 23), (25, 33), Compass.N),
                ((0, 2), (21, 30), (27, 31), Compass.S), ((1, 1), (24, 31), (28, 31), Compass.SE),
            ],
            Aspect.Side =>
            [
                ((-1, 0), (19, 28), (30, 28), Compass.NW), ((-2, 0), (17, 26), (32, 28), Compass.NW),
                ((2, 1), (27, 28), (29, 27), Compass.E), ((2, 1), (26, 31), (28, 28), Compass.SE),
            ],
            _ =>
            [
                ((0, 0), (31, 28), (16, 24), Compass.E), ((1, 1), (30, 29), (15, 21), Compass.SE),
                ((0, -2), (29, 20), (16, 24), Compass.N), ((-1, -1), (21, 21), (16, 26), Compass.NW),
            ],
        };
        return keys.Select((key, i) => new Stance(rest.aspect, Gesture.WindUp + i, key.lean, key.main, key.off, key.weapon)
        {
            mainFoot = rest.IsSide ? (i < 2 ? -2 : 4, 0) : (0, i < 2 ? -1 : 1),
            offFoot = rest.IsSide ? (i < 2 ? 2 : -3, 0) : (0, i < 2 ? 0 : -1),
            sway = i < 2 ? 0 : -1,
        });
    }

    static IEnumerable<Stance> Cast(Stance rest)
    {
        int outwards = rest.aspect == Aspect.Front ? -1 : 1;
        (int bob, int reach, int lift)[] keys = [(1, 1, 3), (0, 3, 6), (-1, 3, 9), (0, 3, 7)];
        return keys.Select(key => rest with
        {
            gesture = Gesture.Cast,
            lean = (0, key.bob),
            mainHand = rest.mainHand + (rest.IsSide ? (5 + key.reach, -key.lift / 2) : (outwards * key.reach, -key.lift)),
            offHand = rest.offHand + (rest.IsSide ? (2 + key.reach, -key.lift) : (-outwards * key.reach, -key.lift)),
            weapon = Compass.N,
            sway = Math.Min(key.bob, 0),
        });
    }

    static Stance[] Die(Stance rest) =>
    [
        rest with
        {
            gesture = Gesture.Fall, lean = (rest.IsSide ? -2 : 1, 3), nod = (rest.IsSide ? -1 : 1, 1),
            mainFoot = (rest.IsSide ? 3 : 0, 0), weapon = rest.aspect == Aspect.Front ? Compass.W : Compass.E,
        },
        new(Aspect.Front, Gesture.Lie, (0, 0), (15, 27), (29, 31), Compass.S) { offFoot = (1, -1) },
    ];
}
