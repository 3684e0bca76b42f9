namespace FiveDays.Engine.Audio;

/// <summary>The sound device as the backend offers it. Voices are numbers the output hands out.</summary>
public interface IAudioOutput
{
    int Play(AudioClip clip, bool loop, float volume, AudioChannel channel, string sourceName);

    void Stop(int voice);

    bool IsPlaying(int voice);

    void SetVolume(int voice, float volume);

    /// <summary>0 to 1, multiplied into every voice of the channel, the ones playing and the ones to come.</summary>
    float GetChannelVolume(AudioChannel channel);

    void SetChannelVolume(AudioChannel channel, float volume);
}
