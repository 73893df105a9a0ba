/*
 * Builds the game's sound effects as chains of Track calls and saves each as a WAV file. Produce
 * runs four groups in turn; a sound lays tones, noise and bells over one Track, which those calls
 * change and return, so they can be chained or nested. Record then sends the samples through
 * Mastering and Wav.Encode. Because Mastering sets the final loudness, gains inside a track matter
 * only against each other.
 */
namespace Kesh.Art;

sealed class SoundStudio : Studio
{
    // Everything tuneful is in C major, so sounds that overlap do not clash.
    const double c4 = 261.63, e4 = 329.63, f4 = 349.23, g4 = 392, a4 = 440;
    const double c5 = 2 * c4, e5 = 2 * e4, g5 = 2 * g4, a5 = 2 * a4, c6 = 2 * c5, e6 = 2 * e5, g6 = 2 * g5;

    public override string name => "sounds";

    public override void Produce()
    {
        Weapons();
        Spells();
        Happenings();
        Interface();
    }

    void Weapons()
    {
        Record("swing", new Track(0.22).Rush(0, 0.22, 1900, 450, focus: 2.5, attack: 0.06), 0.7);
        Record("throw", new Track(0.2).Rush(0, 0.2, 800, 2400, focus: 5, attack: 0.05), 0.7);
        Record("bow", new Track(0.28).Tone(0, 0.18, 250, 190, brightness: 0.65, vibrato: 0.03, vibratoRate: 45)
            .Rush(0.02, 0.25, 2400, 1200, 0.35, 4, 0.04), 0.8);
        Record("hit", new Track(0.16).Tone(0, 0.15, 240, 70, brightness: 0.35).Rush(0, 0.08, 1500, 500, 0.9));
        Record("crit", new Track(0.4).Tone(0, 0.26, 280, 55, brightness: 0.5).Rush(0, 0.14, 2400, 500, 1.1)
            .Bell(0.02, 0.36, e6, 0.35), 1.1);
        Record("block", new Track(0.3).Bell(0, 0.28, 740, 0.7).Bell(0, 0.18, 1130, 0.5).Rush(0, 0.04, 2200, 1500)
            .Tone(0, 0.07, 220, 150, 0.6), 0.85);
        Record("trap", new Track(0.36).Rush(0, 0.03, 2000, 2000, 0.7, 4).Rush(0.07, 0.07, 1700, 700, 1.3)
            .Tone(0.07, 0.12, 220, 90).Tone(0.07, 0.28, 560, 520, 0.4, 0.5, vibrato: 0.06, vibratoRate: 32));
        Record("explosion", new Track(0.9).Rush(0, 0.9, 520, 60, 1.2, 0.8).Rush(0, 0.2, 1800, 400, 0.6)
            .Tone(0, 0.5, 120, 38, 1, 0.4), 1.15);
    }

    void Spells()
    {
        // Echo comes last, since it repeats only what is already in the samples. The tones end at
        // 0.3 seconds and leave 0.2 for the repeats, each at 0.35 of the one before.
        Record("cast-energy", new Track(0.5).Tone(0, 0.3, g4, g6, 1, 0.3, 0.04, 0.04, 30)
            .Tone(0, 0.3, c4, c6, 0.5, attack: 0.04).Echo(0.07, 0.35), 0.8);
        Record("cast-fire", new Track(0.55).Rush(0, 0.55, 260, 900, attack: 0.09).Tone(0, 0.35, 130, 80, 0.4, 0.5, 0.05)
            .Run(0.08, 0.057, [2100, 1500, 2600, 1800, 2300, 1400], (t, at, hz) => t.Rush(at, 0.02, hz, hz, 0.4, 3)));
        // Each drop glides up to 2.2 times its pitch, 330 to 726 for the first, and lasts 0.09
        // seconds against a step of 0.055, so neighbours overlap.
        Record("cast-water", new Track(0.52).Rush(0, 0.45, 1500, 600, 0.3, 1.5, 0.08)
            .Run(0, 0.055, [330, 480, 390, 620, 450, 720], (t, at, hz) => t.Tone(at, 0.09, hz, hz * 2.2))
            .Echo(0.06, 0.25), 0.85);
        Record("cast-thunder", new Track(0.7).Tone(0, 0.2, 900, 140, 0.45, 0.75, vibrato: 0.3, vibratoRate: 65)
            .Run(0, 0.04, [2600, 1900, 2300], (t, at, hz) => t.Rush(at, 0.06, hz, hz / 2))
            .Rush(0.08, 0.62, 320, 70, attack: 0.03));
        Record("cast-wind", new Track(0.65).Rush(0, 0.5, 420, 1500, 1, 7, 0.18)
            .Rush(0.18, 0.47, 1300, 550, 0.8, 9, 0.12),
            0.8);
        Record("cast-earth", new Track(0.6).Rush(0, 0.6, 210, 90, attack: 0.04)
            .Run(0, 0.085, [170, 130, 190, 110], (t, at, hz) => t.Tone(at, 0.14, hz, hz / 2, 0.8, 0.4)
                .Rush(at, 0.06, hz * 5, hz * 3, 0.6, 2)));
        // Both tones fall at the same rate and keep a ratio of about 1.41, the uneasy tritone,
        // from 311 against 220 down to 147 against 104.
        Record("cast-dark", new Track(0.7).Tone(0, 0.55, 311, 147, 1, 0.5, 0.12, 0.03)
            .Tone(0, 0.55, 220, 104, 0.9, 0.5, 0.12).Rush(0, 0.5, 1100, 350, 0.4, 5, 0.2).Echo(0.09, 0.35), 0.9);
        Record("heal", new Track(0.9).Run(0, 0.075, [e5, g5, c6, e6],
            (t, at, hz) => t.Tone(at, 0.45, hz, hz, 1, 0.1, 0.025))
            .Echo(0.11, 0.3), 0.8);
        Record("buff", new Track(0.65).Tone(0, 0.3, c4, c5, 0.8, 0.4, 0.08)
            .Run(0.13, 0.07, [c5, g5], (t, at, hz) => t.Tone(at, 0.35, hz, hz, 0.8, 0.3, 0.02, 0.008))
            .Echo(0.09, 0.25), 0.8);
    }

    void Happenings()
    {
        // One value drives both voices: 1300 gives noise from 1300 to 650 and a tone from 260 to
        // about 108.
        Record("bite", new Track(0.22).Run(0, 0.075, [1300, 850], (t, at, hz) => t.Rush(at, 0.08, hz, hz / 2, 1, 2)
            .Tone(at, 0.11, hz / 5, hz / 12, 0.7, 0.5)), 0.9);
        // Vibrato this fast is heard as roughness, not as a wavering pitch; the different rates,
        // 31 and 23, keep the two voices from shaking in step.
        Record("roar", new Track(1).Tone(0, 1, 125, 68, 1, 0.85, 0.15, 0.14, 31)
            .Tone(0, 0.9, 183, 95, 0.5, 0.7, 0.2, 0.1, 23)
            .Rush(0, 0.95, 750, 300, 0.9, 2.5, 0.16), 1.1);
        // The second Run has a step of 0, so its four notes start together as a chord under the
        // bells.
        Record("level-up", new Track(1.5).Run(0, 0.09, [g4, c5, e5, g5],
            (t, at, hz) => t.Tone(at, 0.2, hz, hz, 1, 0.45))
            .Run(0.4, 0, [c4, e5, g5, c6], (t, at, hz) => t.Tone(at, 0.95, hz, hz, 0.5, 0.4, 0.015, 0.004))
            .Run(0.5, 0.09, [e6, g6, 2 * c6], (t, at, hz) => t.Bell(at, 0.4, hz, 0.2)).Echo(0.135, 0.25));
        Record("death", new Track(1.4).Run(0, 0.17, [a4, f4, e4],
            (t, at, hz) => t.Tone(at, 0.35, hz, hz, 1, 0.35, 0.015))
            .Run(0.52, 0, [c4, a4 / 2, a4 / 4], (t, at, hz) => t.Tone(at, 0.8, hz, hz * 0.98, 0.6, 0.4, 0.02))
            .Echo(0.15, 0.25), 0.9);
    }

    void Interface()
    {
        Record("click", new Track(0.06).Tone(0, 0.04, 900, 600, attack: 0.002).Rush(0, 0.015, 2000, 2000, 0.3), 0.4);
        Record("error", new Track(0.3).Run(0, 0.12, [233, 185], (t, at, hz) => t.Tone(at, 0.17, hz, hz, 1, 0.5)), 0.7);
        Record("coins", Clinks(new Track(0.42), 0), 0.6);
        Record("auction-open", Chime(new Track(0.75), 0, g5, c6), 0.7);
        Record("auction-list", Chime(new Track(0.55).Rush(0, 0.13, 1400, 2600, 0.4, 1.5, 0.05), 0.12, g5), 0.7);
        Record("auction-buy", Clinks(Gavel(new Track(0.55), 0), 0.12), 0.75);
        // The inner Gavel strikes at 0, the outer at 0.14, and the chime starts at 0.3; its last
        // note ends at 0.98, inside the track's 1.05 seconds.
        Record("auction-sold", Chime(Gavel(Gavel(new Track(1.05), 0), 0.14), 0.3, c6, e6, g6), 0.8);
    }

    /// <summary>
    /// The last of the four bells begins 0.156 seconds after start and rings for 0.24, so the track
    /// needs about 0.4 seconds from start on; Voice drops what runs past the end.
    /// </summary>
    static Track Clinks(Track track, double start) =>
        track.Run(start, 0.052, [1760, 2349, 1976, 2637], (t, at, hz) => t.Bell(at, 0.24, hz, 0.5));

    static Track Chime(Track track, double start, params double[] notes) =>
        track.Run(start, 0.09, notes, (t, at, hz) => t.Bell(at, 0.5, hz, 0.5));

    static Track Gavel(Track track, double at) => track.Tone(at, 0.08, 380, 240, 1, 0.3)
        .Rush(at, 0.05, 950, 800, 0.8, 4);

    /// <summary>
    /// Mastering keeps peaks within 0.85 times level, so level has to stay below about 1.17 to fit
    /// the range Wav.Encode takes; the explosion's 1.15 peaks at 0.98 or less.
    /// </summary>
    void Record(string sound, Track track, double level = 1) =>
        Save($"sounds/{sound}.wav", Wav.Encode(Mastering.Finish(track.samples, level)));
}
