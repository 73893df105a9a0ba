namespace Kesh.Art;

/// <summary>How a terrain meets whatever lies under it.</summary>
static class Borders
{
    static double Ragged(Verge at) => at.depth + (Noise.At(at.texel.x, at.texel.y / 2, 2) - 0.5) * 2.6;

    /// <summary>Dissolves in specks, between two grounds that are much alike.</summary>
    public static Rgba Fading(Verge at) =>
        at.depth + (Noise.At(at.texel.x / 2, at.texel.y, 6) - 0.5) * 6 > 0 ? at.surface : clear;

    /// <summary>Growth that hangs over the ground next to it.</summary>
    public static Rgba Tufted(Verge at) => Ragged(at) switch
    {
        > 1.1 => at.surface,
        > 0 => at.surface.Tinted(at.north > 0.3 ? grass[4] : pine[1], 0.3),
        > -1.6 when at.north < 0.3 => ink.Faded(0.14),
        _ => clear,
    };

    /// <summary>Trodden a little below the ground next to it.</summary>
    public static Rgba Worn(Verge at) => Ragged(at) switch
    {
        > 2.2 => at.surface,
        > 0 => at.surface.Tinted(earth[0], at.north > -0.3 ? 0.26 : 0.1),
        > -1.2 => ink.Faded(0.1),
        _ => clear,
    };

    public static Func<Verge, Rgba> Kerb(Ramp ramp, double shade) => at => at.depth switch
    {
        > 4 => at.surface,
        > 3 => ramp.Tone(shade - 1.2),
        > 1 => ramp.Tone((at.texel.x + at.texel.y) % 8 == 0 && at.north != 0 ? shade - 0.4 : shade + 0.4),
        > 0 => ramp.Tone(shade - 1.4),
        > -2 when at.north < 0 => ink.Faded(0.2),
        _ => clear,
    };

    /// <summary>A wet margin, the bank as seen from the south, and foam that comes and goes.</summary>
    public static Func<Verge, Rgba> Shore(Rgba bank, Rgba foam, Rgba shallows) => at =>
    {
        double depth = at.depth + 2 - 2.5 * Math.Max(0, at.north);
        double surf = 1.4 + 0.9 * Math.Sin((at.texel.frame / 4.0 + at.texel.x / 32.0) * Math.Tau);
        if (at.depth < -4) return clear;
        if (at.depth < -2.4) return bank.Faded(0.2);
        if (depth < 0) return bank.Faded(0.62);
        if (depth < surf) return foam;
        return at.depth < 6.5 ? at.surface.Tinted(shallows, depth < surf + 2.5 ? 0.75 : 0.35) : at.surface;
    };

    /// <summary>The foot of a cliff or wall, and its shadow.</summary>
    public static Rgba Foot(Verge at) => at.depth switch
    {
        > 5 => at.surface,
        > 0 => at.surface.Tinted(ink, at.north < 0 ? 0.25 : 0),
        > -1.2 => at.surface.Tinted(ink, 0.6),
        > -5 when at.north < 0.3 => ink.Faded(at.depth > -3.4 ? 0.3 : 0.14),
        _ => clear,
    };

    /// <summary>
    /// The upper edge of a cliff: a lit lip, and a rim of bare rock on the sides where no face is seen.
    /// </summary>
    public static Func<Verge, Rgba> Brink(Func<Texel, Rgba> rock) => at => at.depth switch
    {
        > 5.2 => at.surface,
        > 4 => at.surface.Tinted(white, 0.25),
        > 3 => rock(at.texel).Tinted(ink, 0.45),
        > 0 => rock(at.texel).Tinted(white, at.north > -0.3 ? 0.14 : 0),
        _ when at.north < -0.3 => clear,
        > -3 => rock(at.texel).Tinted(ink, 0.15),
        > -4.2 => rock(at.texel).Tinted(ink, 0.65),
        > -6 => ink.Faded(0.18),
        _ => clear,
    };

    /// <summary>The upper edge of a wall.</summary>
    public static Func<Verge, Rgba> Battlements(Ramp ramp) => at => at.depth switch
    {
        > 7 => at.surface,
        > 6 => at.surface.Tinted(ink, 0.3),
        > 1 when (at.north == 0 ? at.texel.y : at.texel.x) % 8 < 3 => ramp.Tone(1.2),
        > 1 => ramp.Tone(at.depth > 2 ? 3.6 : 2.4),
        > 0 => ramp[0].Tinted(ink, 0.4),
        > -3 => shadow,
        _ => clear,
    };
}
