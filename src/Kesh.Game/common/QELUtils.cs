/*
 * Writes colours as hexadecimal text and converts between bool and int, without keeping any state.
 */
namespace Kesh.Game;

/// <summary>Red, green, blue and opacity, each from 0 to 1.</summary>
public readonly record struct Colour(float r, float g, float b, float a = 1);

/// <summary>Small conversions for add-ons.</summary>
public static class QELUtils
{
    public static string DecToHex(int value) => value.ToString("X2");

    /// <summary>
    /// The value must lie between 0 and 1: 1 gives "FF", but 2 gives 510 and so the three digits
    /// "1FE".
    /// </summary>
    public static string FloatNormToHex(float value) => DecToHex(Utils.RoundToInt(value * 255));

    /// <summary>
    /// Opacity is left out, so opaque and transparent red both give "FF0000".
    /// </summary>
    public static string GetStringFromColor(Colour color) =>
        FloatNormToHex(color.r) + FloatNormToHex(color.g) + FloatNormToHex(color.b);
}

public static class QELExtensions
{
    public static int ToInt(this bool value) => value ? 1 : 0;

    /// <summary>
    /// Only 1 counts as true; 2 and -1 are false.
    /// </summary>
    public static bool ToBool(this int value) => value == 1;
}
