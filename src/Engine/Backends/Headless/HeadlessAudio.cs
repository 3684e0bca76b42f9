/*
 * Nothing reaches a device: a started clip becomes an entry in a log and a voice holding the time
 * at which it would end. Whether a voice is playing is worked out on demand by comparing that time
 * with the injected clock, so playback moves on only as the clock's owner advances it.
 */
using FiveDays.Engine.Audio;

namespace FiveDays.Engine.Backends.Headless;

/// <summary>A silent sound output that remembers every play, so tests can ask what sounded.</summary>
public sealed class HeadlessAudio(Func<double> clock, Func<int> frame) : IAudioOutput
{
    private readonly List<AudioPlay> plays = new();
    /// <summary>
    /// Entries leave through Stop alone; a clip that has run out stays and is told apart by its
    /// EndsAt.
    /// </summary>
    private readonly Dictionary<int, Voice> voices = new();
    /// <summary>
    /// Indexed by the channel's numeric value, both starting at full volume.
    /// </summary>
    private readonly float[] channelVolumes = [1f, 1f];
    private int nextVoice;

    public IReadOnlyList<AudioPlay> Plays => plays;

    public int Play(AudioClip clip, bool loop, float volume, AudioChannel channel, string sourceName)
    {
        plays.Add(new AudioPlay(frame(), clip.Name, loop, channel, sourceName, volume));
        var voice = nextVoice++;
        // A 2 second clip started at clock 1.5 ends at 3.5; a loop's infinite end keeps it playing
        // until Stop.
        var ends = loop ? double.PositiveInfinity : clock() + clip.LengthSeconds;
        voices[voice] = new Voice(ends, channel);
        return voice;
    }

    public void Stop(int voice) => voices.Remove(voice);

    public bool IsPlaying(int voice) => voices.TryGetValue(voice, out var v) && clock() < v.EndsAt;

    public void SetVolume(int voice, float volume)
    {
    }

    public float GetChannelVolume(AudioChannel channel) => channelVolumes[(int)channel];

    /// <summary>
    /// NaN is caught first because Math.Clamp would pass it through.
    /// </summary>
    public void SetChannelVolume(AudioChannel channel, float volume) =>
        channelVolumes[(int)channel] = float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f);

    /// <summary>How many voices of the channel are playing now.</summary>
    public int PlayingCount(AudioChannel channel) => voices.Values.Count(v => v.Channel == channel && clock() < v.EndsAt);

    private readonly record struct Voice(double EndsAt, AudioChannel Channel);
}
