using FiveDays.Engine.Core;

namespace FiveDays.Engine.Audio;

/// <summary>Plays a clip through the backend's sound output. It stops when disabled or destroyed.</summary>
public sealed class AudioSource : Component
{
    private int voice = -1;
    private float volume = 1f;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    /// <summary>Starts the clip when the object first wakes.</summary>
    public bool PlayOnAwake { get; set; }

    public AudioChannel Channel { get; set; } = AudioChannel.Effects;

    public float Volume
    {
        get => volume;
        set
        {
            volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (voice >= 0)
            {
                Output.SetVolume(voice, volume);
            }
        }
    }

    public bool IsPlaying => voice >= 0 && Output.IsPlaying(voice);

    private IAudioOutput Output => Host.Backend.Audio;

    /// <summary>Plays <see cref="Clip"/> from the start, replacing what this source was playing.</summary>
    public void Play()
    {
        Stop();
        if (Clip is { } clip)
        {
            voice = Output.Play(clip, Loop, volume, Channel, Object.Name);
        }
    }

    /// <summary>Plays a clip once over whatever this source is playing.</summary>
    public void PlayOneShot(AudioClip clip) => Output.Play(clip, false, volume, Channel, Object.Name);

    public void Stop()
    {
        if (voice >= 0)
        {
            Output.Stop(voice);
            voice = -1;
        }
    }

    protected override void Awake()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();
}
