/*
 * Turns the drawings of worn things into outlined item pictures of 16 by 16 pixels. Callers pass
 * art through one of the public methods, which turns, stretches or squeezes it to suit about 14
 * pixels of room, leaving a free pixel on each side for the outline. Framed then crops, centres
 * and outlines the result; Knives frames first and stacks copies afterwards. Art that is wholly
 * clear has no edges to crop to, so it makes Trimmed throw.
 */
namespace Kesh.Art;

/// <summary>Item icons, made from the drawings that people wear wherever those are large enough.</summary>
static class GearIcons
{
    const int size = 16, inner = size - 2;

    public static Canvas Piece(SketchStrip strip, int rank, Dye dye) => Framed(strip.Draw(rank, dye));

    public static Canvas Slanted(Canvas weapon)
    {
        // Pushed into the top right corner, so a weapon longer than 14 pixels keeps its tip and
        // loses its lower end.
        Canvas slanted = Trimmed(Wielding.Turned(weapon, weapon.height / 2, Compass.NE));
        return Framed(new Canvas(inner, inner).Stamp(slanted, inner - slanted.width, 0));
    }

    /// <summary>The blade is lengthened to reach from corner to corner.</summary>
    public static Canvas Sword(Canvas sword)
    {
        // Row 9 fills the added length: new rows 9 to 12 all read row 9, and new row 13 reads row
        // 10.
        const int extra = 3, plainRow = 9;
        return Slanted(new Canvas(sword.width, sword.height + extra)
            .Paint((x, y) => sword[x, y < plainRow ? y : Math.Max(plainRow, y - extra)]));
    }

    public static Canvas Bow(Canvas limbs)
    {
        Canvas bow = Trimmed(Wielding.Turned(limbs, limbs.height / 2, Compass.NE));
        return Framed(new Canvas(bow.width, bow.height).Line(0, 1, bow.width - 2, bow.height - 1, bone[3])
            .Stamp(bow, 0, 0));
    }

    /// <summary>The blade keeps its shape, on a shaft that leans under it.</summary>
    public static Canvas Scythe(Canvas scythe)
    {
        // Column 7 holds the upright shaft. It moves one column left every two rows, from columns
        // 5 and 6 at row 3 to columns 0 and 1 at row 13.
        const int shaft = 7;
        return Framed(new Canvas(inner, inner)
            .Paint((x, y) => y > 2 && x + (y - 2) / 2 is shaft - 2 or shaft - 1 ? scythe[shaft, y] : clear)
            .Paint((x, y) => x > shaft - 2 || y < 4 ? scythe[x + 2, y] : clear));
    }

    public static Canvas Knives(Canvas knife)
    {
        // Outlined before stacking, so a dark edge stays where one knife overlaps another.
        Canvas one = Framed(knife);
        return new Canvas(size, size).Stamp(one, -4, 2).Stamp(one, 5, 2).Stamp(one, 1, -2);
    }

    public static Canvas Orb(int rank, Dye dye) => Framed(new Canvas(inner, inner)
        .Ball(7, 6, 5, 5, dye.accent).Rect(5, 3, 2, 1, white).Dot(4, 4, white)
        .Stamp(GearIconArt.orbStands.Draw(rank, dye), 0, 0));

    public static Canvas Helm(Turnaround helmet, Dye dye)
    {
        // A row of the person's frame; taking off helmet.top turns it into a row of the drawing.
        // The band lies under the helmet and shows through its gaps.
        const int browRow = 19;
        Canvas front = helmet.Draw(Aspect.Front, dye);
        Canvas lined = new Canvas(front.width, front.height)
            .Rect(front.width / 2 - 5, browRow - helmet.top, 10, 2, dye.main[0]).Stamp(front, 0, 0);
        // Surplus rows go from just under the third: at 17 rows high, row 2 stays row 2 and row 3
        // reads row 6.
        int spare = Math.Max(0, lined.height - inner);
        return Framed(Squeezed(new Canvas(lined.width, inner).Paint((x, y) => lined[x, y < 3 ? y : y + spare])));
    }

    public static Canvas Portrait(Attire hair)
    {
        var person = new Mannequin(Stance.Rest(Aspect.Front));
        new Physique(skin).PaintHead(person);
        hair(person);
        return Framed(Squeezed(Trimmed(person.cel.paint)));
    }

    public static Canvas Garment(Turnaround torso, Dye dye)
    {
        Canvas sleeve = Canvas.FromText("..33\n.343\n3432\n332.\ndcc.", dye.ColourOf);
        return Framed(WithArms(Lengthened(torso.Draw(Aspect.Front, dye)), sleeve));
    }

    public static Canvas Armour(Turnaround plate, Dye dye, Canvas pauldron)
    {
        Canvas shoulder = Trimmed(pauldron), chest = Lengthened(plate.Draw(Aspect.Front, dye));
        // A shoulder plate 6 rows high lowers the chest by 2, so the two overlap by 4 rows.
        int rise = Math.Max(0, shoulder.height - 4);
        return Framed(WithArms(new Canvas(chest.width, chest.height + rise).Stamp(chest, 0, rise), shoulder));
    }

    static Canvas WithArms(Canvas torso, Canvas leftArm)
    {
        int margin = leftArm.width < 4 ? 1 : 0;
        return new Canvas(inner, inner).Stamp(torso, (inner - torso.width) / 2, 0)
            .Stamp(leftArm, margin, 0).Stamp(leftArm.Mirrored(), inner - leftArm.width - margin, 0);
    }

    /// <summary>Doubles rows of the chest, which is drawn short to suit a big head.</summary>
    static Canvas Lengthened(Canvas torso)
    {
        // A chest of 10 rows gets 3 more, and its rows 1 to 3 appear twice.
        int extra = Math.Clamp(inner - 1 - torso.height, 0, 3);
        return new Canvas(torso.width, torso.height + extra)
            .Paint((x, y) => torso[x, y - Math.Clamp(y / 2, 0, extra)]);
    }

    /// <summary>Drops columns either side of the middle, and rows at the bottom, until the picture fits.</summary>
    static Canvas Squeezed(Canvas art)
    {
        // At 18 columns, 4 are spare: columns 4, 5, 12 and 13 go, and both edges stay whole.
        int spare = Math.Max(0, art.width - inner);
        return new Canvas(art.width - spare, Math.Min(inner, art.height))
            .Paint((x, y) => art[x < 4 ? x : x < inner - 4 ? x + spare / 2 : x + spare, y]);
    }

    static Canvas Framed(Canvas art)
    {
        Canvas trimmed = Trimmed(art);
        return new Canvas(size, size).Stamp(trimmed, (size - trimmed.width) / 2, (size - trimmed.height) / 2)
            .Outlined(ink);
    }

    static Canvas Trimmed(Canvas art)
    {
        Joint[] painted = [.. Enumerable.Range(0, art.width * art.height)
            .Select(i => new Joint(i % art.width, i / art.width)).Where(at => !art[at.x, at.y].IsClear)];
        (int left, int top) = (painted.Min(at => at.x), painted.Min(at => at.y));
        (int right, int bottom) = (painted.Max(at => at.x), painted.Max(at => at.y));
        return new Canvas(right - left + 1, bottom - top + 1).Stamp(art, -left, -top);
    }
}
