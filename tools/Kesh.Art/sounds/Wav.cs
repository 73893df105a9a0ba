/*
 * Builds a WAV file in memory: a 44-byte header, then one 16-bit number per sample.
 */
namespace Kesh.Art;

static class Wav
{
    /// <summary>16-bit mono, from samples between -1 and 1.</summary>
    public static byte[] Encode(double[] samples)
    {
        // Declared short because BinaryWriter sizes a field by its type: these take two bytes
        // each, an int four.
        const short uncompressed = 1, channels = 1, bytesPerSample = 2;
        using var bytes = new MemoryStream();
        using var file = new BinaryWriter(bytes);
        file.Write("RIFF"u8);
        // 36 is what follows this field before the samples: 4 for WAVE, 24 for the format block, 8
        // for the data heading.
        file.Write(36 + samples.Length * bytesPerSample);
        file.Write("WAVEfmt "u8);
        file.Write(16); // the length of the six fields that follow
        file.Write(uncompressed);
        file.Write(channels);
        file.Write(Track.sampleRate);
        file.Write(Track.sampleRate * bytesPerSample);
        file.Write(bytesPerSample);
        file.Write((short)(bytesPerSample * 8));
        file.Write("data"u8);
        file.Write(samples.Length * bytesPerSample);
        foreach (double sample in samples) file.Write((short)Math.Round(sample * short.MaxValue));
        return bytes.ToArray();
    }
}
