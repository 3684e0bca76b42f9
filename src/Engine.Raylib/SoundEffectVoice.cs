using FiveDays.Engine.Audio;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace FiveDays.Engine.Backends.Raylib;

/// <summary>
/// A one-shot play of a decoded clip. Each play gets its own alias of the shared samples, so the
/// same click can sound twice at once without decoding it twice.
/// </summary>
internal sealed class SoundEffectVoice(Sound decoded, AudioChannel channel, float volume) : SoundVoice(channel, volume)
{
    private readonly Sound alias = Rl.LoadSoundAlias(decoded);

    public override bool IsPlaying => Rl.IsSoundPlaying(alias);

    public override void Start() => Rl.PlaySound(alias);

    public override void ApplyVolume(float effective) => Rl.SetSoundVolume(alias, effective);

    public override void Pause() => Rl.PauseSound(alias);

    public override void Resume() => Rl.ResumeSound(alias);

    public override void Release()
    {
        Rl.StopSound(alias);
        Rl.UnloadSoundAlias(alias);
    }
}
