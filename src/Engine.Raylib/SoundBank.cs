using FiveDays.Engine.Audio;
using FiveDays.Engine.Core;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace FiveDays.Engine.Backends.Raylib;

/// <summary>
/// Clips decoded once each and kept for the output's life. A clip raylib cannot decode is
/// reported once, naming the clip, and skipped from then on.
/// </summary>
internal sealed class SoundBank(Log log) : IDisposable
{
    private readonly Dictionary<AudioClip, Sound> sounds = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<AudioClip> broken = new(ReferenceEqualityComparer.Instance);

    /// <summary>The clip's samples on the device, or null when it cannot be decoded. Needs an open device.</summary>
    public Sound? Sound(AudioClip clip, string sourceName)
    {
        if (sounds.TryGetValue(clip, out var known))
        {
            return known;
        }
        if (Decode(clip, sourceName) is not { } wave)
        {
            return null;
        }
        var sound = Rl.LoadSoundFromWave(wave);
        Rl.UnloadWave(wave);
        // An alias of a sound the device refused would dereference nothing.
        if (!Rl.IsSoundValid(sound))
        {
            MarkBroken(clip, sourceName);
            return null;
        }
        sounds[clip] = sound;
        return sound;
    }

    /// <summary>A looping stream of the clip, or null when it cannot be decoded. Needs an open device.</summary>
    public SoundLoopVoice? Loop(AudioClip clip, AudioChannel channel, float volume, string sourceName)
    {
        if (broken.Contains(clip))
        {
            return null;
        }
        var voice = SoundLoopVoice.TryOpen(clip, channel, volume);
        if (voice is null)
        {
            MarkBroken(clip, sourceName);
        }
        return voice;
    }

    /// <summary>Decodes the whole clip into samples, which the caller unloads; works without a device.</summary>
    public Wave? Decode(AudioClip clip, string sourceName)
    {
        if (broken.Contains(clip))
        {
            return null;
        }
        byte[] encoded;
        try
        {
            encoded = clip.Encoded;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            MarkBroken(clip, sourceName);
            return null;
        }
        var wave = Rl.LoadWaveFromMemory(clip.Format == AudioClip.Ogg ? ".ogg" : ".wav", encoded);
        if (Rl.IsWaveValid(wave))
        {
            return wave;
        }
        // A header that parsed but held no samples still left a buffer behind.
        Rl.UnloadWave(wave);
        MarkBroken(clip, sourceName);
        return null;
    }

    public void Dispose()
    {
        foreach (var sound in sounds.Values)
        {
            Rl.UnloadSound(sound);
        }
        sounds.Clear();
    }

    private void MarkBroken(AudioClip clip, string sourceName)
    {
        broken.Add(clip);
        log.Warning($"the sound '{clip.Name}' (played by '{sourceName}') cannot be played: raylib cannot decode it as {clip.Format}; it stays silent");
    }
}
