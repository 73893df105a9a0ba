/*
 * Lays a body, a garment or a dressed person out as a sheet with a row each for front, left, right
 * and back. Sheet runs a drawing function over the 20 stances of an aspect and mirrors the right
 * row to get the left. Body and attire are painted on separate mannequins of the same stance, so
 * Over can leave out what the body hides. Both use the same painting calls, which keeps their
 * pixels aligned.
 */
namespace Kesh.Art;

/// <summary>A bare body, and the sheets of whatever is worn on it.</summary>
/// <param name="stoop">How many pixels shorter than a grown person it is.</param>
sealed record Physique(Ramp complexion, int stoop = 0)
{
    const int columns = 20;

    public Turnaround face { get; init; } = FaceArt.human;
    public Ramp eyes { get; init; } = blue;

    public Canvas BareSheet() => Sheet(stance => Body(stance).cel.Over(new Cel()));

    public Canvas LayerSheet(Attire attire) => Sheet(stance => Layer(attire, stance, Body(stance).cel));

    public Canvas DressedSheet(params Attire[] layers) => Sheet(stance => Dressed(stance, layers));

    public void PaintHead(Mannequin person)
    {
        var dye = new Dye(complexion, rose, eyes);
        person.Head(face, dye, above: 0);
        // Relies on Fall and Lie being the last gestures. The closed eyes have the face's depth,
        // so they must be painted after it.
        if (person.stance.gesture >= Gesture.Fall && face == FaceArt.human)
            person.Head(FaceArt.closedEyes, dye, above: 0);
    }

    Canvas Dressed(Stance stance, Attire[] layers)
    {
        Cel body = Body(stance).cel;
        Canvas frame = body.Over(new Cel());
        // Layers hide one another by order alone, the last on top, because each is compared with
        // the bare body.
        foreach (Attire attire in layers) frame.Stamp(Layer(attire, stance, body), 0, 0);
        return frame;
    }

    Mannequin Body(Stance stance)
    {
        var person = new Mannequin(stance);
        PaintHead(person);
        return person.Trousers(complexion).LegBand(bone, 4, 9).Feet(complexion)
            .Torso(ClothesArt.chest, new Dye(complexion)).Sleeves(complexion).Hands(complexion);
    }

    static Canvas Layer(Attire attire, Stance stance, Cel body)
    {
        var person = new Mannequin(stance);
        attire(person);
        return person.cel.Over(body);
    }

    Canvas Sheet(Func<Stance, Canvas> draw)
    {
        Canvas[] Row(Aspect aspect) => [.. Stance.Row(aspect).Select(stance =>
            stance.gesture == Gesture.Lie ? LaidDown(draw(Stooped(stance))) : draw(Stooped(stance)))];

        Canvas[] right = Row(Aspect.Side);
        return Canvas.Sheet(columns,
            [.. Row(Aspect.Front), .. right.Select(frame => frame.Mirrored()), .. right, .. Row(Aspect.Back)]);
    }

    /// <summary>
    /// Capped at 4, so someone with stoop 3 who falls with a lean of 3 sinks to 4 and not 6. The
    /// soles do not move; the legs get shorter.
    /// </summary>
    Stance Stooped(Stance stance) => stance with { lean = (stance.lean.x, Math.Min(stance.lean.y + stoop, 4)) };

    /// <summary>A quarter turn that puts the head on the left and the body on the ground.</summary>
    static Canvas LaidDown(Canvas upright) => new Canvas(Cel.size, Cel.size).Paint((x, y) => upright[56 - y, x + 3]);
}
