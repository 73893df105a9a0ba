namespace Kesh.Art;

/// <summary>
/// One frame of an effect. Shapes add heat, 0 at their edge and most at their core, and <see cref="Tint"/> turns the
/// heat into bands of one ramp: overlapping shapes melt together and still come out as crisp pixel art.
/// </summary>
sealed partial class EffectFrame(int size, int index, int count)
{
    readonly double[,] heat = new double[size, size];

    public Canvas picture { get; } = new(size, size);
    public int index { get; } = index;

    /// <summary>From 0 up to 1, which is the first frame again.</summary>
    public double time { get; } = (double)index / count;

    /// <summary>From just above 0 to 1, fast at first as a blast is.</summary>
    public double spread { get; } = 1 - Math.Pow(1 - (index + 1.0) / count, 2.2);

    /// <summary>0 for the first third of the strip, then rising towards 1.</summary>
    public double decay => Math.Max(0, time - 0.3) / 0.7;

    /// <summary>Swings between -1 and 1 once in a loop.</summary>
    public double Sway(double lag = 0) => Math.Sin((time + lag) * Math.Tau);

    public EffectFrame Swarm(int motes, Action<Mote> draw)
    {
        for (int i = 0; i < motes; i++)
        {
            // Steps of the golden ratio keep neighbours from being born together.
            double age = (time + i * 0.618) % 1;
            draw(new Mote((double)i / motes, Noise.At(i, motes, 1), Noise.At(i, motes, 2) * 2 - 1, age));
        }
        return this;
    }

    public EffectFrame Heat(Func<Offset, double> heatAt) => Rework((at, old) => Math.Max(old, heatAt(at)));

    public EffectFrame Cut(Func<Offset, bool> isCut) => Rework((at, old) => isCut(at) ? 0 : old);

    /// <summary>Eats ragged holes into the heat; at 1 next to nothing is left.</summary>
    public EffectFrame Erode(double amount, double grain = 3.5) => Rework((at, old) =>
        old - amount * (0.15 + 1.2 * Noise.Smooth(at.x / grain, at.y / grain + index * 0.6)));

    /// <summary>Paints the heat gathered so far and starts afresh.</summary>
    public EffectFrame Tint(Ramp ramp, double opacity = 1)
    {
        picture.Paint((x, y) => (heat[x, y] switch
        {
            <= 0.02 => clear,
            < 0.2 => ramp[1],
            < 0.42 => ramp[2],
            < 0.66 => ramp[3],
            < 0.95 => ramp[4],
            _ => white,
        }).Faded(opacity));
        Array.Clear(heat);
        return this;
    }

    /// <summary>A flat see-through disc.</summary>
    public EffectFrame Haze(Offset at, double radius, Rgba colour, double squash = 1)
    {
        picture.Ellipse(size / 2 + at.x, size / 2 + at.y, radius, radius * squash, colour);
        return this;
    }

    public EffectFrame Place(Canvas thing, Offset at = default)
    {
        picture.Stamp(thing, (int)Math.Round((size - thing.width) / 2 + at.x),
            (int)Math.Round((size - thing.height) / 2 + at.y));
        return this;
    }

    EffectFrame Rework(Func<Offset, double, double> change)
    {
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                heat[x, y] = change((x - size / 2 + 0.5, y - size / 2 + 0.5), heat[x, y]);
        return this;
    }
}
