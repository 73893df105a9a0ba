namespace Kesh.Art;

/// <summary>Item icons, made from the drawings that people wear wherever those are large enough.</summary>
static class GearIcons
{
    const int size = 16, inner = size - 2;

    public static Canvas Piece(SketchStrip strip, int rank, Dye dye) => Framed(strip.Draw(rank, dye));

    public static Canvas Slanted(Canvas weapon)
    {
        Canvas slanted = Trimmed(Wielding.Turned(weapon, weapon.height / 2, Compass.NE));
        return Framed(new Canvas(inner, inner).Stamp(slanted, inner - slanted.width, 0));
    }

    /// <summary>The blade keeps its shape, on a shaft that leans under it.</summary>
    public static Canvas Scythe(Canvas scythe)
    {
        const int bladeRows = 5;
        return Framed(new Canvas(inner, inner).Paint((x, y) =>
            scythe[x + 2 + (x < 8 ? Math.Max(0, y - bladeRows + 2) / 2 : 0), y]));
    }

    public static Canvas Knives(Canvas knife)
    {
        Canvas one = Framed(Wielding.Turned(knife, knife.height / 2, Compass.NE));
        return new Canvas(size, size).Stamp(one, -3, -3).Stamp(one, 0, 0).Stamp(one, 3, 3);
    }

    public static Canvas Orb(int rank, Dye dye) => Framed(new Canvas(inner, inner)
        .Ball(7, 6, 5, 5, rank == 0 ? dye.trim : dye.accent).Rect(5, 3, 2, 1, white).Dot(4, 4, white)
        .Stamp(GearIconArt.orbStands.Draw(rank, dye), 0, 0));

    public static Canvas Helm(Turnaround helmet, Dye dye)
    {
        const int browRow = 19;
        Canvas front = helmet.Draw(Aspect.Front, dye);
        return Framed(Squeezed(new Canvas(front.width, front.height)
            .Rect(front.width / 2 - 5, browRow - helmet.top, 10, 3, dye.main[0]).Stamp(front, 0, 0)));
    }

    public static Canvas Portrait(Attire hair, Aspect aspect)
    {
        var person = new Mannequin(Stance.Rest(aspect));
        new Physique(skin).PaintHead(person);
        hair(person);
        Canvas bust = Trimmed(person.cel.Over(new Cel()));
        return Framed(Squeezed(Trimmed(new Canvas(bust.width, size - 1).Paint((x, y) =>
            bust[x, y] == ink && (x < 4 || y < 4 || x > bust.width - 4 || y > 10) ? clear : bust[x, y]))));
    }

    public static Canvas Garment(Turnaround torso, Dye dye)
    {
        Canvas sleeve = Canvas.FromText("..33\n.343\n3432\n332.\ndcc.", dye.ColourOf);
        return Framed(WithArms(Lengthened(torso.Draw(Aspect.Front, dye)), sleeve));
    }

    public static Canvas Armour(Turnaround plate, Dye dye, Canvas pauldron)
    {
        Canvas shoulder = Trimmed(pauldron), chest = Lengthened(plate.Draw(Aspect.Front, dye));
        int rise = Math.Max(0, shoulder.height - 4);
        return Framed(WithArms(new Canvas(chest.width, chest.height + rise).Stamp(chest, 0, rise), shoulder));
    }

    static Canvas WithArms(Canvas torso, Canvas leftArm)
    {
        int margin = leftArm.width < 4 ? 1 : 0;
        return new Canvas(inner, inner).Stamp(torso, (inner - torso.width) / 2, 0)
            .Stamp(leftArm, margin, 0).Stamp(leftArm.Mirrored(), inner - leftArm.width - margin, 0);
    }

    /// <summary>Repeats rows of the chest, which is drawn short to suit a big head.</summary>
    static Canvas Lengthened(Canvas torso)
    {
        int extra = Math.Clamp(inner - 1 - torso.height, 0, 3);
        return new Canvas(torso.width, torso.height + extra).Paint((x, y) => torso[x, y < 5 ? y : Math.Max(4, y - extra)]);
    }

    /// <summary>Drops columns either side of the middle, and rows below it, until the picture fits.</summary>
    static Canvas Squeezed(Canvas art)
    {
        (int wide, int tall) = (Math.Max(0, art.width - inner), Math.Max(0, art.height - inner));
        return new Canvas(art.width - wide, art.height - tall).Paint((x, y) =>
            art[x < 4 ? x : x < inner - 4 ? x + wide / 2 : x + wide, y < 6 ? y : y + tall]);
    }

    static Canvas Framed(Canvas art)
    {
        Canvas trimmed = Trimmed(art);
        return new Canvas(size, size).Stamp(trimmed, (size - trimmed.width) / 2, (size - trimmed.height) / 2).Outlined(ink);
    }

    static Canvas Trimmed(Canvas art)
    {
        Joint[] painted = [.. Enumerable.Range(0, art.width * art.height)
            .Select(i => new Joint(i % art.width, i / art.width)).Where(at => !art[at.x, at.y].IsClear)];
        (int left, int top) = (painted.Min(at => at.x), painted.Min(at => at.y));
        return new Canvas(painted.Max(at => at.x) - left + 1, painted.Max(at => at.y) - top + 1).Stamp(art, -left, -top);
    }
}
