using FiveDays.Ui;

namespace GodTouches;

/// <summary>
/// How fast a page is typed out: <see cref="Characters"/> more every <see cref="Frames"/> frames, or
/// the whole page in its first frame when <see cref="Frames"/> is 0.
/// </summary>
internal readonly record struct RevealPace(int Characters, int Frames)
{
    /// <summary>The game's own pace, then each text speed step faster, the last one instant.</summary>
    public static RevealPace For(int textSpeed) => textSpeed switch
    {
        <= GameSettings.DefaultTextSpeed => new RevealPace(1, TextReveal.FramesPerCharacter),
        1 => new RevealPace(1, 2),
        2 => new RevealPace(1, 1),
        3 => new RevealPace(2, 1),
        _ => new RevealPace(1, 0),
    };

    /// <summary>The step at which a text of <paramref name="length"/> shows whole.</summary>
    public int LastStep(int length) => Frames == 0 ? 0 : (length * Frames + Characters - 1) / Characters;

    /// <summary>The characters shown at <paramref name="step"/>, at most <paramref name="length"/>.</summary>
    public int Shown(int step, int length) => Frames == 0 ? length : Math.Min(length, step * Characters / Frames);
}
