using FiveDays.Engine.Audio;

namespace FiveDays.Engine.Backends.Headless;

/// <summary>A silent sound output that remembers every play, so tests can ask what sounded.</summary>
public sealed class HeadlessAudio(Func<double> clock, Func<int> frame) : IAudioOutput
{
    private readonly List<AudioPlay> plays = new();
    private readonly Dictionary<int, Voice> voices = new();
    private int nextVoice;

    public IReadOnlyList<AudioPlay> Plays => plays;

    public int Play(AudioClip clip, bool loop, float volume, AudioChannel channel, string sourceName)
    {
        plays.Add(new AudioPlay(frame(), clip.Name, loop, channel, sourceName, volume));
        var voice = nextVoice++;
        var ends = loop ? double.PositiveInfinity : clock() + clip.LengthSeconds;
        voices[voice] = new Voice(ends);
        return voice;
    }

    public void Stop(int voice) => voices.Remove(voice);

    public bool IsPlaying(int voice) => voices.TryGetValue(voice, out var v) && clock() < v.EndsAt;

    public void SetVolume(int voice, float volume)
    {
    }

    private readonly record struct Voice(double EndsAt);
}
