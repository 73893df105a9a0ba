using static Kesh.Art.Textures;

namespace Kesh.Art;

/// <summary>What the inside of a terrain looks like.</summary>
static class Surfaces
{
    static readonly string[] blades = ["+...+\n-.+.-\n.---.", ".+.\n+-+\n-.-", "+.+\n-.-", "+.\n-+\n.-"];
    static readonly string[] bunch =
        ["...#....", "#..+..#.", "+..+.#+.", ".+.+.+..", ".+-+-+..", "-.-.-.-.", ".-----..", "........"];
    static readonly string[] grit = ["++\n--", "+\n-", "--", ".++.\n+..-\n.--.", "-", "+"];

    public static Func<Texel, Rgba> Turf(Ramp ramp, double shade) => Strewn(ramp, shade, blades, 0.7);

    public static Func<Texel, Rgba> Soil(Ramp ramp, double shade) => Strewn(ramp, shade, grit, 0.6);

    /// <summary>A flat colour with at most one small mark in each quarter of a tile.</summary>
    static Func<Texel, Rgba> Strewn(Ramp ramp, double shade, string[] marks, double contrast) => at =>
    {
        double Luck(int salt) => Noise.At(at.x / 8 + at.variant * 4, at.y / 8, salt + (int)(shade * 70));
        string[] mark = marks[(int)(Luck(1) * marks.Length)].Split('\n');
        int u = at.x % 8 - (int)(Luck(2) * (9 - mark[0].Length)), v = at.y % 8 - (int)(Luck(3) * (9 - mark.Length));
        char dot = Luck(0) < 0.5 && v >= 0 && v < mark.Length && u >= 0 && u < mark[v].Length ? mark[v][u] : '.';
        return ramp.Tone(shade + dot switch { '+' => contrast, '-' => -contrast, _ => 0 });
    };

    /// <summary>Knee-high growth in staggered bunches.</summary>
    public static Func<Texel, Rgba> Stalks(Ramp ramp, double shade) => at =>
    {
        int y = (at.y + at.x / 8 * 3 % 7) % period;
        int u = (at.x + (int)(Noise.At(at.x / 8, y / 8) * 4)) % 8, v = y % 8;
        return ramp.Tone(shade + bunch[v][u] switch { '#' => 1.2, '+' => 0.5, '-' => -0.9, _ => -0.3 });
    };

    public static Rgba Mosaic(Texel at) => (int)(Math.Abs(at.x % 16 - 7.5) + Math.Abs(at.y % 16 - 7.5)) switch
    {
        < 3 or > 13 => gold[3].Tinted(bone[3], 0.4),
        > 5 and < 9 => teal[2].Tinted(bone[3], 0.35),
        _ => bone[3],
    };

    public static Func<Texel, Rgba> Ripples(Ramp ramp, double shade) => at =>
    {
        int line = Wrap(at.y + (int)Math.Round(2.2 * Math.Sin(at.x * Math.Tau / period + at.y / 8 * 1.3)), 8);
        if (Waves(at.x, at.y, 8, 8, 21) < 0.35) return ramp.Tone(shade);
        return ramp.Tone(shade + line switch { 3 => 0.7, 4 => -0.6, _ => 0 });
    };

    public static Func<Texel, Rgba> Cracked(Rgba ground, Rgba crack) => at =>
    {
        var cell = Cell(at.x, at.y, 16, 8, 11);
        if (cell.border < 0.7 && Waves(at.x, at.y, 8, 8, at.variant / 4) > 0.3) return crack;
        return cell.border < 1.8 && cell.light > 0 ? ground.Tinted(white, 0.07) : ground;
    };

    public static Func<Texel, Rgba> Cobbles(Ramp ramp, double shade, Rgba joint) => at =>
    {
        var cell = Cell(at.x, at.y, 8, 8, 31);
        if (cell.border < 0.9) return joint;
        double bevel = cell.border < 2.4 ? Math.Sign(cell.light) * 0.3 : 0;
        return ramp.Tone(shade + bevel + (int)(cell.luck * 3) * 0.2 - 0.2).Tinted(sand[2], 0.16);
    };

    public static Func<Texel, Rgba> Paving(Ramp ramp, double shade, int across, int down) => at =>
        ramp.Tone(shade + 0.7 * Blocks(at.x, at.y, across, down)
            - (Noise.At(at.x / 2, at.y, at.variant) > 0.96 ? 0.3 : 0));

    public static Func<Texel, Rgba> Crag(Ramp ramp, double shade) => at =>
    {
        var cell = Cell(at.x, at.y, 8, 16, 41);
        if (cell.border < 0.8) return ramp.Tone(shade - 1.4);
        return ramp.Tone(shade + cell.light switch { > 0.3 => 0.8, > -0.15 => 0, _ => -0.7 }
            - (int)(cell.luck * 2) * 0.3);
    };

    /// <summary>Wavelets that swell and fade, each in its own time.</summary>
    public static Func<Texel, Rgba> Liquid(Rgba body, Rgba glint) => at =>
    {
        double Luck(int salt) => Noise.At(at.x / 16 + at.variant * 2, at.y / 8, salt);
        int reach = ((at.frame + (int)(Luck(1) * 4)) % 4) switch { 0 => 0, 2 => 3, _ => 2 };
        int u = Math.Abs(at.x % 16 - 4 - (int)(Luck(2) * 8)), v = at.y % 8 - 1 - (int)(Luck(3) * 5);
        bool isCrest = Luck(0) < 0.55 && u <= reach && v == (u > 1 ? 1 : 0);
        if (isCrest) return body.Tinted(glint, 0.3 + reach * 0.2);
        double sway = Math.Sin((at.frame / 4.0 + at.y / 16.0) * Math.Tau) * 1.5;
        return Waves(at.x + sway, at.y, 8, 2, 7) > 0.72 ? body.Tinted(glint, 0.14) : body;
    };

    public static Rgba Molten(Texel at)
    {
        var cell = Cell(at.x, at.y, 16, 8, 51);
        double heat = 0.5 * Math.Sin((at.frame / 4.0 + cell.luck) * Math.Tau) - cell.border;
        return fire.Tone(heat switch { > -0.2 => 3, > -1.2 => 1.9, > -2.6 => 1.2, _ => 0.5 });
    }

    public static Rgba Furrows(Texel at) =>
        earth.Tone((at.y % 8) switch { 0 => 0.6, 1 or 7 => 1, 3 => 1.9, _ => 1.4 }
            + (Noise.At(at.x, at.y) > 0.9 ? 0.4 : 0));

    public static Rgba Wheat(Texel at)
    {
        int height = Wrap(at.y + (int)(Noise.At(at.x, 0, 4) * 3), 8);
        return gold.Tone((height switch { < 2 => 3.5, < 5 => 2.6, _ => 1.6 }) - at.x % 2 * 0.5).Tinted(sand[2], 0.25);
    }
}
