using FiveDays.Engine.Audio;

namespace FiveDays.Engine.Backends.Raylib;

/// <summary>A voice with no device behind it: it "plays" for the clip's length on the given clock.</summary>
internal sealed class SoundSilentVoice(double lengthSeconds, bool loop, Func<double> clock, AudioChannel channel, float volume)
    : SoundVoice(channel, volume)
{
    private double endsAt;
    private double leftWhenPaused;

    public override bool IsPlaying => clock() < endsAt;

    public override void Start() => endsAt = loop ? double.PositiveInfinity : clock() + lengthSeconds;

    public override void ApplyVolume(float effective)
    {
    }

    public override void Pause() => leftWhenPaused = endsAt - clock();

    // Time spent paused does not count, as a paused device would not have played it.
    public override void Resume() => endsAt = clock() + leftWhenPaused;

    public override void Release()
    {
    }
}
