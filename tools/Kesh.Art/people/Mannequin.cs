/*
 * Paints skin, clothes and held things into one depth-sorted Cel, placed by a Stance. Attires call
 * the painting methods, which, apart from Hold, return the mannequin for chaining. A nearer depth
 * wins in whatever order things are painted, but at equal depth the later call wins, so trims must
 * follow the cloth they lie on. Arms and legs are worked out from the stance on each read. One
 * mannequin holds one layer of one frame.
 */
namespace Kesh.Art;

/// <summary>Paints one layer of a person: a body, a garment or a weapon.</summary>
delegate void Attire(Mannequin person);

/// <summary>A person in one stance. All layers are painted through it, which is why they line up.</summary>
sealed class Mannequin(Stance stance)
{
    const int centre = Cel.size / 2, hipRow = 33, soleRow = 39, chinRow = 25;
    /// <summary>
    /// Cel draws a line between depths 5 or more apart. Legs, torso and head are further apart than
    /// that, while a plate, a held thing or a hand stays within 3 of its arm and gets no line.
    /// </summary>
    const int behindDepth = 5, legDepth = 30, torsoDepth = 40, headDepth = 60;

    public Stance stance { get; } = stance;
    public Cel cel { get; } = new();

    /// <summary>
    /// The main hand is on the left of the picture from the front and on the right from the back.
    /// Depth 70 puts an arm before the head, 30 puts it behind the torso.
    /// </summary>
    public Arm mainArm => stance.aspect switch
    {
        Aspect.Front => MakeArm((18, 27), stance.mainHand, 70),
        Aspect.Side => MakeArm((22, 27), stance.mainHand, 70),
        _ => MakeArm((28, 27), stance.mainHand, 30),
    };

    public Arm offArm => stance.aspect switch
    {
        Aspect.Front => MakeArm((28, 27), stance.offHand, 70),
        Aspect.Side => MakeArm((24, 27), stance.offHand, 10),
        _ => MakeArm((18, 27), stance.offHand, 30),
    };

    Arm[] arms => [mainArm, offArm];

    Leg[] legs => stance.aspect switch
    {
        Aspect.Front => [new(20, stance.mainFoot, legDepth), new(25, stance.offFoot, legDepth)],
        Aspect.Side => [new(21, stance.mainFoot, legDepth), new(24, stance.offFoot, legDepth - 10)],
        _ => [new(25, stance.mainFoot, legDepth), new(20, stance.offFoot, legDepth)],
    };

    /// <param name="above">0 is the skin; hair and hats lie further out.</param>
    public Mannequin Head(Turnaround art, Dye dye, int above = 1) =>
        Hang(art, dye, stance.lean + stance.nod, headDepth + above, swaysFrom: chinRow + 2);

    public Mannequin Torso(Turnaround art, Dye dye) => Hang(art, dye, stance.lean, torsoDepth, swaysFrom: hipRow + 2);

    public Mannequin OnBack(Turnaround art, Dye dye) =>
        Hang(art, dye, stance.lean, stance.aspect == Aspect.Back ? torsoDepth + 1 : behindDepth, swaysFrom: hipRow - 1);

    /// <summary>Covers both arms between two shares of the way from shoulder to hand.</summary>
    public Mannequin Sleeves(Ramp cloth, double from = 0, double to = 1)
    {
        foreach (Arm arm in arms)
        {
            // Twelve steps cover the whole arm, so 0.75 to 1 paints steps 9 to 12, and 0.5 to 0.5
            // paints step 6 alone.
            for (int step = (int)(from * 12); step <= to * 12; step++)
            {
                Joint at = arm.Along(step / 12.0);
                cel.Stamp(new Canvas(2, 2).Paint((x, _) => cloth[(arm.IsFar ? 2 : 3) - x]), at, arm.depth);
            }
        }
        return this;
    }

    public Mannequin Hands(Ramp ramp)
    {
        foreach (Arm arm in arms)
            cel.Stamp(new Canvas(2, 2).Paint((x, y) => ramp[x + y == 2 ? 2 : 3]), arm.hand, arm.handDepth);
        return this;
    }

    /// <param name="plate">Drawn for the shoulder on the left of the picture.</param>
    public Mannequin Shoulders(Canvas plate)
    {
        foreach (Arm arm in arms.Where(arm => !arm.IsFar))
        {
            bool onRight = !stance.IsSide && arm.shoulder.x > centre;
            // The plate reaches outward from the shoulder. One 5 wide covers columns 16 to 20 for
            // a shoulder at 18, and 27 to 31 for one at 28.
            Joint corner = arm.shoulder + (onRight ? -1 : 3 - plate.width, 2 - plate.height);
            cel.Stamp(onRight ? plate.Mirrored() : plate, corner, arm.depth + 1);
        }
        return this;
    }

    public Mannequin Trousers(Ramp cloth)
    {
        Joint waist = stance.lean + (stance.IsSide ? 21 : 20, hipRow);
        cel.Stamp(new Canvas(stance.IsSide ? 6 : 8, 2).Paint((_, _) => cloth[2]), waist, legDepth);
        // Three spare rows let the cloth reach the hips when the lean raises them or a foot steps
        // down; LegBand cuts off what is above the hips.
        return LegBand(cloth, 0, soleRow - hipRow + 3);
    }

    /// <summary>Covers both legs between two heights above the sole.</summary>
    public Mannequin LegBand(Ramp cloth, int lowest, int highest, int brighter = 0)
    {
        foreach (Leg leg in legs)
        {
            (int top, int sole) = (hipRow + stance.lean.y, soleRow + leg.step.y);
            for (int y = Math.Max(top, sole - highest); y <= sole - lowest; y++)
            {
                // Goes from 0 at the hip to 1 in the row above the sole, so the leg slants but its
                // last two rows line up. The divisor is at least 1, in case a low lean leaves no
                // height.
                double down = Math.Min(1, (y - top) / Math.Max(1.0, sole - 1 - top));
                int left = leg.left + (int)Math.Round(double.Lerp(stance.lean.x, leg.step.x, down));
                for (int x = 0; x < 3; x++)
                    cel.Dot(left + x, y, cloth[(x == 0 ? 3 : 2) + brighter - leg.dimming], leg.depth);
            }
        }
        return this;
    }

    public Mannequin Feet(Ramp ramp, int height = 2)
    {
        LegBand(ramp, 0, height - 1);
        foreach (Leg leg in legs)
        {
            Joint heel = leg.step + (leg.left, soleRow);
            // Toes point right in the side view and outward in the others.
            int toe = stance.IsSide || leg.left > centre ? 3 : -1;
            for (int x = Math.Min(toe, 0); x <= Math.Max(toe, 2); x++)
                cel.Dot(heel.x + x, heel.y, ramp[x == toe ? 2 : 1], leg.depth);
        }
        return this;
    }

    /// <summary>What is held behind the head also clears the room that hair and helms take up.</summary>
    public void Hold(Canvas thing, Joint corner, Arm arm)
    {
        // A layer is checked against the bare body, not against hair or hats in other layers, so
        // the room they need is cut out here: a circle of radius 7 round the head.
        Joint head = stance.lean + stance.nod + (centre, chinRow - 5);
        bool BehindHair(Joint at) => arm.depth < headDepth && double.Hypot(at.x + 0.5 - head.x, at.y - head.y) < 7;
        Canvas seen = new Canvas(thing.width, thing.height)
            .Paint((x, y) => BehindHair(corner + (x, y)) ? clear : thing[x, y]);
        cel.Stamp(seen, corner, arm.heldDepth);
    }

    Mannequin Hang(Turnaround art, Dye dye, Joint shift, int depth, int swaysFrom)
    {
        Canvas view = art.Draw(stance.aspect, dye);
        // Long garments are cut off near the ground, one row higher in a fall, when the body
        // sinks.
        int lowestRow = soleRow + (stance.gesture == Gesture.Fall ? 0 : 1);
        for (int y = 0; y < view.height && art.top + y + shift.y <= lowestRow; y++)
        {
            int left = centre - view.width / 2 + shift.x + (art.top + y >= swaysFrom ? stance.sway : 0);
            for (int x = 0; x < view.width; x++) cel.Dot(left + x, art.top + y + shift.y, view[x, y], depth);
        }
        return this;
    }

    Arm MakeArm(Joint shoulder, Joint hand, int depth) => new(shoulder + stance.lean, hand + stance.lean, depth);

    /// <summary>
    /// Held things lie over the sleeve and shoulder plate, and the hand lies over them, which
    /// closes it round the grip.
    /// </summary>
    public readonly record struct Arm(Joint shoulder, Joint hand, int depth)
    {
        public int heldDepth => depth + 2;
        public int handDepth => depth + 3;
        public bool IsFar => depth < legDepth;

        public Joint Along(double share) => new(
            (int)Math.Round(double.Lerp(shoulder.x, hand.x, share)),
            (int)Math.Round(double.Lerp(shoulder.y, hand.y, share)));
    }

    readonly record struct Leg(int left, Joint step, int depth)
    {
        public int dimming => depth < legDepth ? 1 : 0;
    }
}
