/*
 * Holds colour as straight, unpremultiplied RGBA bytes, with the blending rule and the named
 * colours that the drawing code picks from. Canvas.Dot calls Over for each pixel that isn't clear,
 * so layers build up in paint order. A Ramp keeps plain RGB integers and turns one into an opaque
 * Rgba at each lookup.
 */
namespace Kesh.Art;

readonly record struct Rgba(byte r, byte g, byte b, byte a = 255)
{
    public static Rgba Hex(int rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    public bool IsClear => a == 0;

    /// <summary>
    /// Scales the alpha it already has, so repeated fades multiply; the cast drops the fraction.
    /// </summary>
    public Rgba Faded(double opacity) => this with { a = (byte)(a * Math.Clamp(opacity, 0, 1)) };

    /// <summary>This colour painted over another.</summary>
    public Rgba Over(Rgba below)
    {
        // Leaving early when the pixel below is clear also keeps total above zero for the
        // divisions that follow.
        if (a == 255 || below.IsClear) return this;
        // The lower colour shows only through what the upper leaves open. For shadow (alpha 76)
        // over opaque white, top is 0.298, rest 0.702 and total 1, so red becomes 27 * 0.298 + 253
        // * 0.702, or 186.
        double top = a / 255.0, rest = below.a / 255.0 * (1 - top), total = top + rest;
        byte Mix(byte mine, byte theirs) => (byte)Math.Round((mine * top + theirs * rest) / total);
        return new Rgba(Mix(r, below.r), Mix(g, below.g), Mix(b, below.b), (byte)Math.Round(total * 255));
    }
}

/// <summary>Five shades of one material, from 0 (deep shadow, cool) to 4 (highlight, warm).</summary>
sealed class Ramp(params int[] shades)
{
    /// <summary>
    /// Shades out of range stick to the nearest end, so -1 gives the first and 9 the last. An empty
    /// ramp would make Clamp throw.
    /// </summary>
    public Rgba this[int shade] => Rgba.Hex(shades[Math.Clamp(shade, 0, shades.Length - 1)]);
}

/// <summary>Every colour in the game. Light falls from the upper left.</summary>
static class Palette
{
    /// <summary>
    /// A default struct skips the constructor, so alpha is 0 here and not 255.
    /// </summary>
    public static readonly Rgba clear = default;
    public static readonly Rgba ink = Rgba.Hex(0x1b1526);
    public static readonly Rgba white = Rgba.Hex(0xfdf8ec);
    /// <summary>
    /// Must stay below ink, since static fields are set in textual order. Its alpha is 255 * 0.3,
    /// cut to 76.
    /// </summary>
    public static readonly Rgba shadow = ink.Faded(0.3);

    public static readonly Ramp grass = new(0x2f5a3c, 0x417a40, 0x5c9a47, 0x7db554, 0xb0d672);
    public static readonly Ramp pine = new(0x14303a, 0x1d4a42, 0x2a6649, 0x408552, 0x6aa863);
    public static readonly Ramp moss = new(0x2c3526, 0x454f2e, 0x646d38, 0x8a8f47, 0xb9b565);
    public static readonly Ramp earth = new(0x4a3030, 0x6e4a38, 0x936a46, 0xb58c5a, 0xd4b37c);
    public static readonly Ramp wood = new(0x33202a, 0x55322c, 0x7c4a33, 0xa46a3e, 0xcb9558);
    public static readonly Ramp sand = new(0x94663f, 0xbd8f55, 0xdab56e, 0xebd08c, 0xf8e9b5);
    public static readonly Ramp stone = new(0x35334a, 0x53536b, 0x797a8e, 0xa1a3ae, 0xcbcbc9);
    public static readonly Ramp slate = new(0x191a2c, 0x24273d, 0x333852, 0x474f6c, 0x646f8e);
    public static readonly Ramp steel = new(0x343f5c, 0x566888, 0x8499b2, 0xb5c7d6, 0xe8f1f2);
    public static readonly Ramp bone = new(0x6b5a56, 0x9a8777, 0xc4b399, 0xe3d6b9, 0xf9f2dc);
    public static readonly Ramp skin = new(0x7a4038, 0xb0694e, 0xdc9869, 0xf2be8d, 0xfcdfb8);
    public static readonly Ramp red = new(0x4d1a30, 0x84243a, 0xbd3540, 0xe45c4f, 0xf79479);
    public static readonly Ramp fire = new(0x8a2a2a, 0xcc4a26, 0xf07f2a, 0xfbb63e, 0xfeea86);
    public static readonly Ramp gold = new(0x6e4126, 0xa86d29, 0xd9a135, 0xf4cf52, 0xfdf2a0);
    public static readonly Ramp teal = new(0x16404f, 0x1c6670, 0x29938c, 0x52c0a7, 0xa2ebd0);
    public static readonly Ramp water = new(0x1f3868, 0x27578f, 0x357fb5, 0x58abd1, 0xa8e0ec);
    public static readonly Ramp blue = new(0x1f2050, 0x2c3782, 0x3e59b8, 0x6188df, 0xa0c0f5);
    public static readonly Ramp violet = new(0x2b1a47, 0x4b2975, 0x7540a5, 0xa468ce, 0xd4a6ec);
    public static readonly Ramp rose = new(0x5c2449, 0x963764, 0xcc5683, 0xec88a3, 0xfbc3c9);
}
