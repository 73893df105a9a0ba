/*
 * Turns a weapon's drawing into an `Attire` that, when called with a person, reads the stance and
 * draws the weapon for that moment. Most kinds go through `Hold`, which turns the upright drawing
 * to a compass heading and lays its grip on the hand, and then through `Flourish`, which adds the
 * swing or the sparks of a cast. `Orb` and `Carried` place their drawing unturned. `Ahead` and
 * `Towards` translate the way a person faces into pixel steps.
 */
namespace Kesh.Art;

/// <summary>How each kind of weapon sits in the hand and moves in an attack.</summary>
static class Wielding
{
    public static Attire Blade(Canvas art, Ramp? trail = null) => person =>
    {
        Hold(person, person.mainArm, art, art.height - 3, person.stance.weapon);
        Flourish(person, trail);
    };

    public static Attire Pole(Canvas art, Ramp? trail = null) => person =>
    {
        Stance stance = person.stance;
        bool upright = stance.gesture == Gesture.Rest && !stance.IsSide;
        // The grip is a row counted from the top of the drawing, 17 at rest and 14 otherwise. A
        // short pole is held near its foot instead: 15 rows give row 12.
        int grip = Math.Min(art.height - 3, stance.gesture == Gesture.Rest ? 17 : 14);
        Hold(person, person.mainArm, art, grip, upright ? Compass.N : stance.weapon);
        Flourish(person, trail);
    };

    public static Attire Thrown(Canvas art) => person =>
    {
        // The weapon has left the hand by the follow-through, so nothing is drawn then.
        if (person.stance.gesture != Gesture.FollowThrough) Blade(art)(person);
    };

    public static Attire Unarmed(Ramp trail) => person => Flourish(person, trail);

    public static Attire Carried(Canvas art) => person =>
        person.Hold(art, person.mainArm.hand + (person.stance.IsSide ? -1 : -3, 0), person.mainArm);

    /// <summary>An orb floats over the hand, and is thrust forward in a strike.</summary>
    public static Attire Orb(Canvas art, Ramp light) => person =>
    {
        Stance stance = person.stance;
        // The first matching arm wins. The `when` covers both Rest and Cast, so in other views
        // these two fall through to the arms below.
        Joint offset = stance.gesture switch
        {
            Gesture.Rest or Gesture.Cast when stance.IsSide => (5, -2),
            Gesture.Strike => Towards(Ahead(stance), 7),
            Gesture.FollowThrough => Towards(Ahead(stance), 5),
            >= Gesture.Fall => Towards(stance.weapon, 5),
            _ => Towards(stance.weapon, 4),
        };
        Joint middle = person.mainArm.hand + offset;
        // Puts pixel (3, 3) of the orb's drawing on `middle`, the point the sparks also spread
        // from.
        person.Hold(art, middle + (-3, -3), person.mainArm);
        if (stance.gesture is Gesture.Drawn or Gesture.Strike or Gesture.Cast) Sparkle(person, middle, light);
    };

    /// <summary>A bow moves to the off hand for a shot, so that the main hand can draw the string.</summary>
    public static Attire Bow(Canvas limbs) => person =>
    {
        // Row 7 of the strung bow is row 3 of the limbs, because `Strung` adds four rows of
        // headroom above them. Changing one number means changing the other.
        const int grip = 7;
        Stance stance = person.stance;
        int pull = stance.gesture switch { Gesture.WindUp => 2, Gesture.Drawn => 4, _ => 0 };
        Compass outwards = stance.aspect == Aspect.Front ? Compass.W : Compass.E;
        if (stance.IsAttacking) Hold(person, person.offArm, Strung(limbs, pull), grip, Ahead(stance));
        else Hold(person, person.mainArm, Strung(limbs, pull), grip + 1, outwards);
    };

    /// <summary>The bow with its string, and with an arrow on it once the string is pulled.</summary>
    static Canvas Strung(Canvas limbs, int pull)
    {
        const int headroom = 4;
        Rgba cord = bone[3].Faded(0.9);
        (int middle, int tips) = (limbs.width / 2, headroom + limbs.height - 1);
        // The bow points up and its string hangs below the tips, so the canvas grows by `pull`
        // rows to hold the drawn string.
        Canvas bow = new Canvas(limbs.width, tips + pull + 1)
            .Line(1, tips, middle, tips + pull, cord)
            .Line(limbs.width - 2, tips, middle + 1, tips + pull, cord)
            .Stamp(limbs, 0, headroom);
        if (pull == 0) return bow;
        // The arrow's tail follows the string while its head moves back by half the pull: the head
        // starts at row 0 for a pull of 2 and at row 1 for 4.
        return bow.Line(middle, tips + pull, middle, pull / 2, wood[4]).Rect(middle, pull / 2 - 1, 1, 2, steel[4])
            .Rect(middle, tips + pull - 1, 1, 2, red[3]);
    }

    /// <summary>A frame-sized picture of the drawing pointing another way, with its grip in the middle.</summary>
    public static Canvas Turned(Canvas art, int gripRow, Compass heading) => new Canvas(Cel.size, Cel.size).Paint(
        (x, y) => Sample(art, gripRow, heading, x - Cel.size / 2, y - Cel.size / 2));

    static Rgba Sample(Canvas art, int gripRow, Compass heading, int across, int along)
    {
        // Works backwards, from a pixel of the frame to the pixel of the drawing that shows there.
        // One pass is a quarter turn: heading east, the frame's (5, 0) becomes (0, -5), five rows
        // above the grip.
        for (int turn = 0; turn < (int)heading / 2; turn++) (across, along) = (along, -across);
        if ((int)heading % 2 == 1)
        {
            // Near the shaft each column becomes one clean diagonal; a true rotation would smear it.
            int diagonal = across + along;
            // `diagonal` is taken beforehand because this line overwrites `along`. For north-east,
            // frame pixel (4, -4) lies on diagonal 0 and reads the shaft's column at round(-5.6),
            // six rows above the grip.
            along = (int)Math.Round((along - across) * 0.7);
            across = Math.Sign(diagonal) * (int)Math.Ceiling(Math.Abs(diagonal) * 0.7);
        }
        // The point may lie far outside a small drawing, so this leans on the canvas accepting
        // such coordinates.
        return art[art.width / 2 + across, gripRow + along];
    }

    static void Hold(Mannequin person, Mannequin.Arm arm, Canvas art, int gripRow, Compass heading)
    {
        bool fromFront = person.stance.aspect == Aspect.Front;
        // Seen from the front the drawing is mirrored, and the hand is used without the one-pixel
        // shift of the other views.
        Canvas turned = Turned(fromFront ? art.Mirrored() : art, gripRow, heading);
        Joint grip = arm.hand + (fromFront ? 0 : 1, 0);
        person.Hold(turned, grip + (-Cel.size / 2, -Cel.size / 2), arm);
    }

    static void Flourish(Mannequin person, Ramp? trail)
    {
        // A strike leaves a crescent even without a trail, then in steel. Sparks need a trail and
        // start after the cast's first beat.
        if (person.stance.gesture == Gesture.Strike) Smear(person, trail ?? steel);
        if (trail != null && person.stance is { gesture: Gesture.Cast, beat: > 0 })
            Sparkle(person, person.mainArm.hand + (0, -12), trail);
    }

    /// <summary>The crescent that the weapon's tip has just swept.</summary>
    static void Smear(Mannequin person, Ramp light)
    {
        const double reach = 14.5, sweep = 1.7;
        Joint ahead = Towards(Ahead(person.stance), 1), hand = person.mainArm.hand;
        int turning = person.stance.IsSide ? 1 : -1;
        Canvas crescent = new Canvas(Cel.size, Cel.size).Paint((x, y) =>
        {
            (double dx, double dy) = (x - hand.x - 0.5, y - hand.y - 0.5);
            // Age is 0 straight ahead and 1 at 1.7 radians back along the swing. `turning` picks
            // the side it came from: above the hand in side view, to its left from the front and
            // to its right from the back.
            double age = Math.Atan2(turning * (dx * ahead.y - dy * ahead.x), dx * ahead.x + dy * ahead.y) / sweep;
            double inset = reach - double.Hypot(dx, dy);
            // The crescent is 7 pixels thick at its fresh end and tapers to nothing: at age 0.5 it
            // is 3.5.
            if (age is < 0 or > 1 || inset < 0 || inset > 7 * (1 - age)) return clear;
            return inset < 1.6 ? light[4].Faded(0.9) : light[3].Faded(0.55);
        });
        person.cel.Stamp(crescent, (0, 0), 1);
    }

    static void Sparkle(Mannequin person, Joint middle, Ramp light)
    {
        // Even beats light the four straight rays and odd beats the four diagonals, so the sparks
        // twinkle.
        for (int i = person.stance.beat % 2; i < 8; i += 2)
        {
            for (int distance = 5; distance < (i % 2 == 0 ? 8 : 6); distance++)
            {
                // `Towards` moves the full count on both axes for a diagonal, so those rays are
                // pulled in by one step and hold a single dot, against three on a straight ray.
                Joint at = middle + Towards((Compass)i, distance - i % 2);
                person.cel.Dot(at.x, at.y, light[4].Faded(0.9), person.mainArm.heldDepth);
            }
        }
    }

    static Compass Ahead(Stance stance) =>
        stance.aspect switch { Aspect.Front => Compass.S, Aspect.Side => Compass.E, _ => Compass.N };

    static Joint Towards(Compass heading, int steps)
    {
        (double sin, double cos) = Math.SinCos((int)heading * Math.PI / 4);
        // Rounding before multiplying keeps diagonals at exactly 45 degrees: north-east by 5 is
        // (5, -5).
        return new Joint((int)Math.Round(sin) * steps, -(int)Math.Round(cos) * steps);
    }
}
