namespace FiveDays.Assets.Sounds;

/// <summary>
/// How loud each kind of sound is made, as the RMS of its loudest tenth of a second in dBFS: the
/// music sits under the level of speech, and the effects under the music, so a click or a chime
/// never jumps out of the tune.
/// </summary>
internal static class Levels
{
    /// <summary>Ordinary speech, for reference: what the music must stay under.</summary>
    public const float Speech = -16f;

    public const float Music = -18f;

    public const float Effects = -21f;

    /// <summary>Whatever the loudness asks, no sample goes past this.</summary>
    public const float PeakCeiling = 0.9f;

    /// <summary>The window the loudness is measured over, in seconds.</summary>
    public const double Window = 0.1;
}
