/*
 * Adds basic shapes to a canvas, lit from the upper left. Panel is the base: it paints a new
 * canvas from a function of local x and y and stamps it in place. Slab, Taper and Archway choose
 * colours for Panel, and Column is a Taper shaded as a cylinder, while Limb lays ellipses along a
 * path. The drawing methods return the canvas, so calls chain and later shapes cover earlier ones.
 */
namespace Kesh.Art;

/// <summary>The few shapes that props are put together from.</summary>
static class Solids
{
    /// <summary>A rectangle coloured by the place inside it.</summary>
    public static Canvas Panel(this Canvas canvas, int left, int top, int w, int h, Func<int, int, Rgba> colourAt) =>
        canvas.Stamp(new Canvas(w, h).Paint(colourAt), left, top);

    /// <summary>
    /// The right and lower edges are tested first, so the corners they share with the light edges
    /// come out dark.
    /// </summary>
    public static Canvas Slab(this Canvas canvas, int left, int top, int w, int h, Ramp ramp, double shade = 2) =>
        canvas.Panel(left, top, w, h, (x, y) =>
            ramp.Tone(x == w - 1 || y == h - 1 ? shade - 1 : x == 0 || y == 0 ? shade + 1 : shade));

    /// <summary>An upright shape that runs from one width to another, coloured by x, y and -1 to 1 across.</summary>
    public static Canvas Taper(this Canvas canvas, double middle, int top, int h, double upper, double lower,
        Func<int, int, double, Rgba> colourAt) => canvas.Panel(0, top, canvas.width, h, (x, y) =>
    {
        // Measures from pixel centres: with middle 2 and width 4, x from 0 to 3 gives -0.75 to
        // 0.75. The half row also keeps the width above zero in the first row when upper is 0.
        double across = (x + 0.5 - middle) / (double.Lerp(upper, lower, (y + 0.5) / h) / 2);
        return Math.Abs(across) <= 1 ? colourAt(x, y, across) : clear;
    });

    public static Canvas Column(this Canvas canvas, double middle, int top, int h, double upper, double lower,
        Ramp ramp, double shade = 2, Func<int, int, double>? pattern = null) =>
        canvas.Taper(middle, top, h, upper, lower,
            (x, y, across) => ramp.Tone(shade + Roundness(across) + (pattern?.Invoke(x, y) ?? 0)));

    /// <summary>
    /// With a shade of 2 the bands from left to right have tones 2.3, 2.8, 2, 1.4 and 0.9.
    /// </summary>
    public static double Roundness(double across) =>
        across switch { < -0.8 => 0.3, < -0.25 => 0.8, < 0.3 => 0, < 0.7 => -0.6, _ => -1.1 };

    public static double Brickwork(int x, int y) => 0.7 * Textures.Blocks(x, y, 8, 5);

    /// <summary>
    /// Each column shifts the noise by 3 rows, so the dark streaks, cut in steps of 5 rows, do not
    /// line up across the trunk.
    /// </summary>
    public static double Bark(int x, int y) => Noise.At(x, (y + x * 3) / 5, 3) > 0.72 ? -0.7 : 0;

    /// <summary>A round limb that bows sideways on its way and changes thickness.</summary>
    public static Canvas Limb(this Canvas canvas, (double x, double y) from, (double x, double y) to, double thick,
        double thin, Ramp ramp, double bow = 0, double shade = 2)
    {
        // Dark, middle and light passes each run the whole length before the next, or the dark rim
        // of one step would cover the highlight of the step before.
        foreach ((double scale, double shift, double light) in new[] { (1, 0, -0.8), (0.7, 0.3, 0), (0.35, 0.5, 0.8) })
        {
            for (double t = 0; t <= 1; t += 0.02)
            {
                double radius = double.Lerp(thick, thin, t) / 2;
                // The sine is 0 at both ends and 1 halfway, so bow moves the middle of the limb
                // and leaves its ends in place.
                double x = double.Lerp(from.x, to.x, t) + bow * Math.Sin(t * Math.PI) - radius * shift;
                double y = double.Lerp(from.y, to.y, t) - radius * shift;
                canvas.Ellipse(x, y, radius * scale + 0.1, radius * scale + 0.1, ramp.Tone(shade + light));
            }
        }
        return canvas;
    }

    /// <summary>An opening with a round head.</summary>
    public static Canvas Archway(
        this Canvas canvas, int middle, int top, int w, int h, Func<int, int, Rgba> colourAt) =>
        canvas.Panel(middle - w / 2, top, w, h, (x, y) =>
            y >= w / 2 || double.Hypot(x + 0.5 - w / 2.0, y + 0.5 - w / 2.0) <= w / 2.0 ? colourAt(x, y) : clear);

    public static Canvas Flame(this Canvas canvas, int middle, int foot, int size) => canvas
        .Column(middle, foot - size * 2, size * 2 - 2, 0, size * 1.5, fire, 1.6)
        .Ellipse(middle, foot - size / 2.0, size * 0.8, size * 0.6, fire[2])
        .Column(middle, foot - size - 1, size + 1, 0, size, fire, 3.7);
}
