using System.Diagnostics;
using FiveDays.Engine.Audio;
using FiveDays.Engine.Core;
using Rl = Raylib_cs.Raylib;

namespace FiveDays.Engine.Backends.Raylib;

/// <summary>
/// Sound through raylib's device. With no device it runs silent: voices still "play" for their
/// clip's length, so game logic that waits for a sound to end behaves the same either way.
/// </summary>
internal sealed class RaylibAudio : IAudioOutput, IDisposable
{
    private readonly Func<double> clock;
    private readonly Dictionary<int, SoundVoice> voices = new();
    private readonly List<int> finished = new();

    // Null when silent.
    private readonly SoundBank? bank;
    private float musicVolume = 1f;
    private float effectsVolume = 1f;
    private int nextVoice;
    private bool paused;
    private bool disposed;

    public RaylibAudio(Log log)
        : this(log, StopwatchClock(), openDevice: true)
    {
    }

    /// <param name="clock">Seconds, for timing silent voices.</param>
    /// <param name="openDevice">False runs silent without asking for a device.</param>
    internal RaylibAudio(Log log, Func<double> clock, bool openDevice)
    {
        this.clock = clock;
        if (TryOpenDevice(log, openDevice))
        {
            bank = new SoundBank(log);
        }
    }

    public bool IsSilent => bank is null;

    /// <summary>0..1, multiplied into every music-channel voice.</summary>
    public float MusicVolume
    {
        get => musicVolume;
        set
        {
            musicVolume = Clamp(value);
            ApplyChannelVolume(AudioChannel.Music);
        }
    }

    /// <summary>0..1, multiplied into every effects-channel voice.</summary>
    public float EffectsVolume
    {
        get => effectsVolume;
        set
        {
            effectsVolume = Clamp(value);
            ApplyChannelVolume(AudioChannel.Effects);
        }
    }

    public int Play(AudioClip clip, bool loop, float volume, AudioChannel channel, string sourceName)
    {
        var number = nextVoice++;
        if (disposed || Create(clip, loop, channel, Clamp(volume), sourceName) is not { } voice)
        {
            // A voice number that is simply never playing.
            return number;
        }
        voices[number] = voice;
        voice.ApplyVolume(EffectiveVolume(voice));
        voice.Start();
        if (paused)
        {
            voice.Pause();
        }
        return number;
    }

    public void Stop(int voice)
    {
        if (voices.Remove(voice, out var stopped))
        {
            stopped.Release();
        }
    }

    // A paused voice has not ended; the device would only report it as not playing.
    public bool IsPlaying(int voice) => voices.TryGetValue(voice, out var v) && (paused || v.IsPlaying);

    public void SetVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out var v))
        {
            v.Volume = Clamp(volume);
            v.ApplyVolume(EffectiveVolume(v));
        }
    }

    public float GetChannelVolume(AudioChannel channel) => channel == AudioChannel.Music ? MusicVolume : EffectsVolume;

    public void SetChannelVolume(AudioChannel channel, float volume)
    {
        if (channel == AudioChannel.Music)
        {
            MusicVolume = volume;
        }
        else
        {
            EffectsVolume = volume;
        }
    }

    /// <summary>Once a frame: feeds the looping streams and frees voices that have finished.</summary>
    public void Update()
    {
        if (paused)
        {
            return;
        }
        foreach (var voice in voices.Values)
        {
            voice.Update();
        }
        ReleaseFinished();
    }

    /// <summary>Holds every voice where it is, as while the window is minimised.</summary>
    public void Pause()
    {
        if (paused)
        {
            return;
        }
        // Drop what already ended, so that every voice kept while paused is one that was playing.
        ReleaseFinished();
        paused = true;
        foreach (var voice in voices.Values)
        {
            voice.Pause();
        }
    }

    public void Resume()
    {
        if (!paused)
        {
            return;
        }
        paused = false;
        foreach (var voice in voices.Values)
        {
            voice.Resume();
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        // Aliases and streams go before the samples they point into, and all before the device.
        foreach (var voice in voices.Values)
        {
            voice.Release();
        }
        voices.Clear();
        if (bank is not null)
        {
            bank.Dispose();
            Rl.CloseAudioDevice();
        }
    }

    private static bool TryOpenDevice(Log log, bool openDevice)
    {
        if (!openDevice)
        {
            log.Info("sound: running silent, as asked");
            return false;
        }
        if (RaylibAudioProbe.HasNoDevice())
        {
            log.Info("sound: this machine has no sound card or sound server, so the game runs silent");
            return false;
        }
        Rl.InitAudioDevice();
        if (Rl.IsAudioDeviceReady())
        {
            return true;
        }
        log.Warning("sound: the audio device could not be opened, so the game runs silent");
        return false;
    }

    private static Func<double> StopwatchClock()
    {
        var started = Stopwatch.GetTimestamp();
        return () => Stopwatch.GetElapsedTime(started).TotalSeconds;
    }

    private static float Clamp(float volume) => float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f);

    private SoundVoice? Create(AudioClip clip, bool loop, AudioChannel channel, float volume, string sourceName)
    {
        if (bank is null)
        {
            return new SoundSilentVoice(clip.LengthSeconds, loop, clock, channel, volume);
        }
        if (loop)
        {
            return bank.Loop(clip, channel, volume, sourceName);
        }
        return bank.Sound(clip, sourceName) is { } sound ? new SoundEffectVoice(sound, channel, volume) : null;
    }

    private float EffectiveVolume(SoundVoice voice) =>
        voice.Volume * (voice.Channel == AudioChannel.Music ? musicVolume : effectsVolume);

    private void ApplyChannelVolume(AudioChannel channel)
    {
        foreach (var voice in voices.Values)
        {
            if (voice.Channel == channel)
            {
                voice.ApplyVolume(EffectiveVolume(voice));
            }
        }
    }

    private void ReleaseFinished()
    {
        foreach (var (number, voice) in voices)
        {
            if (!voice.IsPlaying)
            {
                finished.Add(number);
            }
        }
        foreach (var number in finished)
        {
            Stop(number);
        }
        finished.Clear();
    }
}
