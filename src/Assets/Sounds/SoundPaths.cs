namespace FiveDays.Assets.Sounds;

/// <summary>The game paths of the sounds (no extension; the files are WAV).</summary>
public static class SoundPaths
{
    public const string Folder = "RawDate/sound/";

    public const string Click = Folder + "click";

    public const string RevealChime = Folder + "reveal_chime";

    public const string Swipe = Folder + "swipe";

    public const string DayChange = Folder + "day_change";

    /// <summary>The background tune; it loops sample-exactly over its whole length.</summary>
    public const string Tune = Folder + "bgm_afternoon";
}
