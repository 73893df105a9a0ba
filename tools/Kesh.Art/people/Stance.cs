/*
 * Describes the poses that fill a sheet row: four idle, six walking, four attacking, four casting
 * and two dying frames. Row builds them in that order from the rest pose of an aspect. The
 * animations copy that pose and change what moves, except for the lying pose, which is built from
 * scratch. Mannequin adds the lean to the hands when it paints, so the hand positions here leave
 * it out.
 */
namespace Kesh.Art;

/// <summary>The side view looks to the right; its mirror image looks to the left.</summary>
enum Aspect { Front, Side, Back }

enum Compass { N, NE, E, SE, S, SW, W, NW }

/// <summary>
/// Order matters: Attack counts up from WindUp, IsAttacking tests a range, and the closed eyes
/// depend on Fall and Lie coming last.
/// </summary>
enum Gesture { Rest, WindUp, Drawn, Strike, FollowThrough, Cast, Fall, Lie }

readonly record struct Joint(int x, int y)
{
    /// <summary>
    /// Lets a pair such as (0, -1) be used wherever a joint is expected.
    /// </summary>
    public static implicit operator Joint((int x, int y) place) => new(place.x, place.y);

    public static Joint operator +(Joint a, Joint b) => new(a.x + b.x, a.y + b.y);
}

/// <summary>
/// Where a person's parts are in one frame. Hands are places in the frame before the lean moves the upper body;
/// feet are steps away from where they stand.
/// </summary>
sealed record Stance(Aspect aspect, Gesture gesture, Joint lean, Joint mainHand, Joint offHand, Compass weapon)
{
    /// <summary>
    /// Stays at (0, 0), the standing place, unless an animation sets it.
    /// </summary>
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
        // The beat starts again at 0 in each animation, not in each row.
        return animations.SelectMany(frames => frames.Select((stance, beat) => stance with { beat = beat }));
    }

    public static Stance Rest(Aspect aspect) => aspect switch
    {
        Aspect.Front => new(aspect, Gesture.Rest, (0, 0), (16, 31), (29, 31), Compass.NW),
        Aspect.Side => new(aspect, Gesture.Rest, (0, 0), (25, 31), (24, 30), Compass.NE),
        _ => new(aspect, Gesture.Rest, (0, 0), (30, 31), (17, 31), Compass.NE),
    };

    /// <summary>
    /// The third frame lifts the hands by the row that the lean lowers them, so they sink one frame
    /// after the body.
    /// </summary>
    static Stance[] Idle(Stance rest) =>
    [
        rest, rest,
        rest with { lean = (0, 1), mainHand = rest.mainHand + (0, -1), offHand = rest.offHand + (0, -1) },
        rest with { lean = (0, 1) },
    ];

    static IEnumerable<Stance> Walk(Stance rest)
    {
        // The off foot reads the same list three frames later, half a cycle, so the feet
        // alternate.
        Joint[] steps = rest.IsSide
            ? [(4, 0), (1, 0), (-2, 0), (-4, -1), (-2, -2), (2, -2)]
            : [(0, 1), (0, 0), (0, -1), (0, -2), (0, -3), (0, -1)];
        Joint[] swings = rest.IsSide
            ? [(-2, 0), (-1, 1), (1, 0), (2, -1), (1, 0), (-1, 1)]
            : [(0, -2), (0, -1), (0, 0), (0, 1), (0, 1), (0, -1)];
        // Side on, the off hand gets an extra shift against the main hand's swing: at frame 0 it
        // moves 3 right in all, at frame 3 it moves 7 left.
        return Enumerable.Range(0, 6).Select(i => rest with
        {
            lean = (rest.IsSide ? 1 : 0, i % 3 == 0 ? 0 : -1),
            mainFoot = steps[i],
            offFoot = steps[(i + 3) % 6],
            mainHand = rest.mainHand + swings[i],
            offHand = rest.offHand + swings[(i + 3) % 6] + (rest.IsSide ? -3 * swings[i].x / 2 - 2 : 0, 0),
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
                ((0, 2), (21, 29), (27, 31), Compass.S), ((1, 1), (24, 31), (28, 31), Compass.SE),
            ],
            Aspect.Side =>
            [
                ((-1, 0), (19, 28), (30, 28), Compass.NW), ((-2, 0), (17, 26), (32, 28), Compass.NW),
                ((2, 1), (27, 28), (29, 26), Compass.E), ((2, 1), (26, 31), (29, 27), Compass.SE),
            ],
            _ =>
            [
                ((0, 0), (30, 28), (16, 23), Compass.E), ((1, 1), (30, 29), (15, 20), Compass.SE),
                ((0, -1), (29, 20), (16, 23), Compass.N), ((-1, -1), (20, 20), (16, 25), Compass.NW),
            ],
        };
        // The first two poses draw back and the last two step forward. The side strike, with its
        // hand at (27, 28) and lean (2, 1), lands at (29, 29).
        return keys.Select((key, i) => rest with
        {
            gesture = Gesture.WindUp + i,
            lean = key.lean,
            mainHand = key.main,
            offHand = key.off,
            weapon = key.weapon,
            mainFoot = rest.IsSide ? (i < 2 ? -2 : 4, 0) : (0, i < 2 ? -1 : 1),
            offFoot = rest.IsSide ? (i < 2 ? 2 : -3, 0) : (0, i < 2 ? 0 : -1),
            sway = i < 2 ? 0 : -1,
        });
    }

    static IEnumerable<Stance> Cast(Stance rest)
    {
        // Lifts a hand away from the middle: the front main hand at (16, 31) with reach 2 and lift
        // 9 goes to (14, 22).
        static Joint Raised(Joint hand, int reach, int lift) => hand + (hand.x < Cel.size / 2 ? -reach : reach, -lift);

        (int bob, int reach, int lift)[] keys = [(1, 1, 3), (0, 2, 6), (-1, 2, 9), (0, 2, 7)];
        return keys.Select(key => rest with
        {
            gesture = Gesture.Cast,
            lean = (0, key.bob),
            mainHand = rest.IsSide ? (29 + key.reach, 31 - key.lift / 2) : Raised(rest.mainHand, key.reach, key.lift),
            offHand = rest.IsSide ? (29 + key.reach, 30 - key.lift) : Raised(rest.offHand, key.reach, key.lift),
            weapon = Compass.N,
            sway = Math.Min(key.bob, 0),
        });
    }

    /// <summary>
    /// The lying pose is drawn upright and from the front for every aspect; Physique turns it on
    /// its side.
    /// </summary>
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
