namespace Kesh.Art;

/// <summary>One strip of square frames.</summary>
sealed record Effect(string name, int size, int frames, Action<EffectFrame> draw)
{
    public Canvas Strip() => Canvas.Sheet(frames, Enumerable.Range(0, frames).Select(index =>
    {
        var frame = new EffectFrame(size, index, frames);
        draw(frame);
        return frame.picture;
    }));
}

/// <summary>One particle of a swarm: its even share of a full turn, two lots it drew, and its age in a loop.</summary>
readonly record struct Mote(double share, double luck, double side, double age)
{
    /// <summary>Grows from nothing to 1 and back over the particle's life.</summary>
    public double swell => Math.Sin(age * Math.PI);
}
