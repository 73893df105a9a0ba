/*
 * Loads a sound the first time it is played and keeps it by path until Dispose.
 */
using Microsoft.Xna.Framework.Audio;

namespace Kesh;

/// <summary>Plays the WAV files below the content folder, or nothing on a machine without an audio device.</summary>
public sealed class Sounds(string contentFolder, ILogger log) : IDisposable
{
    /// <summary>
    /// A null marks a file that failed to load, so it is neither read nor logged again.
    /// </summary>
    readonly Dictionary<string, SoundEffect?> loaded = [];
    bool silent;

    /// <param name="pan">From -1 (left) to 1 (right).</param>
    public void Play(string path, float loudness = 1, float pan = 0)
    {
        if (silent || loudness <= 0) return;
        if (!loaded.TryGetValue(path, out SoundEffect? sound)) loaded[path] = sound = Load(path);
        // SoundEffect rejects values out of range, so a loudness of 1.5 plays as 1 and a pan of -2
        // as -1.
        sound?.Play(Math.Min(loudness, 1), pitch: 0, Math.Clamp(pan, -1, 1));
    }

    public void Dispose()
    {
        foreach (SoundEffect? sound in loaded.Values) sound?.Dispose();
    }

    SoundEffect? Load(string path)
    {
        try
        {
            return SoundEffect.FromFile(Path.Combine(contentFolder, path));
        }
        catch (Exception error) when (error is NoAudioHardwareException or DllNotFoundException)
        {
            // Ends later calls to Play at their first check, so the missing device is not tried
            // again for other paths.
            silent = true;
            log.LogInformation("No audio device: playing without sound");
        }
        catch (Exception error) when (error is IOException or ArgumentException or NotSupportedException)
        {
            log.LogWarning("Cannot play {Path}: {Reason}", path, error.Message);
        }
        return null;
    }
}
