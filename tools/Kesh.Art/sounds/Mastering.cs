namespace Kesh.Art;

/// <summary>Makes every sound sit with the others: soft at the top, equally loud, and silent at both ends.</summary>
static class Mastering
{
    const double loudness = 0.16, ceiling = 0.85;
    const int loudnessWindow = Track.sampleRate / 10, fadeIn = Track.sampleRate / 500, fadeOut = Track.sampleRate / 40;

    /// <param name="level">Below 1 for sounds that should stay in the background.</param>
    public static double[] Finish(double[] raw, double level)
    {
        double[] wide = LowPass(LowPass(raw, 5000), 5000);
        double[] sound = [.. wide.Zip(LowPass(wide, 40), (all, rumble) => all - rumble)];
        double gain = level * Math.Min(loudness / Loudest(sound), ceiling / sound.Max(Math.Abs));
        return [.. sound.Select((sample, i) =>
            sample * gain * Math.Min(1, Math.Min((double)i / fadeIn, (sound.Length - 1.0 - i) / fadeOut)))];
    }

    /// <summary>The root mean square of the loudest stretch, which is what the ear judges a short sound by.</summary>
    static double Loudest(double[] sound) => Enumerable.Range(0, sound.Length / 100).Max(step =>
        Math.Sqrt(sound.Skip(step * 100).Take(loudnessWindow).Sum(sample => sample * sample) / loudnessWindow));

    static double[] LowPass(double[] sound, double cutoff)
    {
        (double held, double pull) = (0, 1 - Math.Exp(-Math.Tau * cutoff / Track.sampleRate));
        return [.. sound.Select(sample => held += pull * (sample - held))];
    }
}
