namespace Kesh.Art;

/// <summary>A short sound, built by laying voices over each other. Times are in seconds and pitches in hertz.</summary>
sealed class Track(double seconds)
{
    public const int sampleRate = 22050;

    public double[] samples { get; } = new double[(int)(seconds * sampleRate)];

    /// <summary>A note that glides between two pitches. Brightness, from 0 to 1, adds overtones.</summary>
    public Track Tone(double start, double length, double from, double to, double gain = 1, double brightness = 0,
        double attack = 0.004, double vibrato = 0, double vibratoRate = 7)
    {
        double phase = 0;
        return Voice(start, length, gain, attack, time =>
        {
            double pitch = Glide(from, to, time / length) * (1 + vibrato * Math.Sin(time * vibratoRate * Math.Tau));
            phase += pitch * Math.Tau / sampleRate;
            // Overtones stop well short of half the sample rate, where they would fold back as a rasp.
            return Enumerable.Range(1, 16).TakeWhile(n => n == 1 || n * pitch < 6000)
                .Sum(n => Math.Pow(brightness, n - 1) * Math.Sin(n * phase) / Math.Sqrt(n));
        });
    }

    /// <summary>Noise through a band filter that glides between two pitches. More focus makes it whistle.</summary>
    public Track Rush(double start, double length, double from, double to, double gain = 1, double focus = 1,
        double attack = 0.004)
    {
        (double band, double low, int step) = (0, 0, (int)(start * sampleRate));
        return Voice(start, length, gain, attack, time =>
        {
            double cutoff = Math.Tan(Math.PI * Glide(from, to, time / length) / sampleRate);
            double noise = Noise.At(step++, (int)from) * 2 - 1;
            double passed = (band + cutoff * (noise - low)) / (1 + cutoff * (cutoff + 1 / focus));
            (band, low) = (2 * passed - band, low + 2 * cutoff * passed);
            // A narrow or low band holds less of the noise, so it is raised to match a tone of the same gain.
            return passed / Math.Sqrt(cutoff * focus);
        });
    }

    /// <summary>Struck metal: its overtones are out of tune with it and die first.</summary>
    public Track Bell(double start, double length, double pitch, double gain = 1) =>
        Tone(start, length, pitch, pitch, gain).Tone(start, length / 2, pitch * 2.01, pitch * 2.01, gain * 0.3)
            .Tone(start, length / 4, pitch * 2.76, pitch * 2.76, gain * 0.2);

    /// <summary>Plays something at even steps, once for each value.</summary>
    public Track Run(double start, double step, double[] values, Action<Track, double, double> play)
    {
        for (int i = 0; i < values.Length; i++) play(this, start + i * step, values[i]);
        return this;
    }

    public Track Echo(double delay, double feedback)
    {
        int gap = (int)(delay * sampleRate);
        for (int i = gap; i < samples.Length; i++) samples[i] += samples[i - gap] * feedback;
        return this;
    }

    static double Glide(double from, double to, double progress) => from * Math.Pow(to / from, progress);

    Track Voice(double start, double length, double gain, double attack, Func<double, double> waveAt)
    {
        int first = (int)(start * sampleRate);
        for (int i = 0; i < length * sampleRate && first + i < samples.Length; i++)
        {
            double time = (double)i / sampleRate;
            double envelope = time < attack ? time / attack : Math.Pow((length - time) / (length - attack), 2.5);
            samples[first + i] += gain * envelope * waveAt(time);
        }
        return this;
    }
}
