using FiveDays.Engine.Audio;

namespace FiveDays.Engine.Backends.Raylib;

/// <summary>One play of a clip, kept by <see cref="RaylibAudio"/> until it ends or is stopped.</summary>
internal abstract class SoundVoice(AudioChannel channel, float volume)
{
    public AudioChannel Channel { get; } = channel;

    /// <summary>The voice's own volume, before the channel's is applied.</summary>
    public float Volume { get; set; } = volume;

    public abstract bool IsPlaying { get; }

    public abstract void Start();

    public abstract void ApplyVolume(float effective);

    /// <summary>Called once a frame while not paused.</summary>
    public virtual void Update()
    {
    }

    public abstract void Pause();

    public abstract void Resume();

    /// <summary>Stops the voice and frees what it holds; it is not used again.</summary>
    public abstract void Release();
}
